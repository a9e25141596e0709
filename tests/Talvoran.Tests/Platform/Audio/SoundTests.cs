/*
 * Checks how Sound turns wave files into stereo floats at the mixer's rate, and how ResourceStore
 * hands out clips. Wave builds small files in memory with a chosen format and one constant level,
 * so the expected samples are known without a recording. The refusal test spoils such a file in
 * one respect at a time and expects an InvalidDataException.
 */
using System.Buffers.Binary;
using Talvoran.Platform.Audio;

namespace Talvoran.Tests.Platform.Audio;

public class SoundTests
{
    [Fact]
    public void A_clip_comes_back_from_its_own_encoding()
    {
        // Four stereo frames that include both ends of the range, 1 and -1, which must not wrap
        // round.
        float[] samples = [0, 0, 0.5f, -0.5f, 1, -1, 0.25f, 0.125f];
        var decoded = Sound.Decode(Sound.Encode(samples)).Samples.ToArray();
        Assert.Equal(samples.Length, decoded.Length);
        for (var i = 0; i < samples.Length; i++) Assert.Equal(samples[i], decoded[i], 4);
    }

    [Fact]
    public void A_clip_is_read_from_the_store_once_and_shared() => Scenario.Run(_ =>
    {
        var first = ResourceStore.Load<Sound>("sound/金币获得");
        Assert.NotNull(first);
        // Keys are matched without regard to case, and asking for a clip as another type gives
        // null instead of an error.
        Assert.Same(first, ResourceStore.Load<Sound>("SOUND/金币获得"));
        Assert.Null(ResourceStore.Load<TextAsset>("sound/金币获得"));
    });

    [Theory]
    [InlineData(1, 24000, 16, 2)]
    [InlineData(2, 48000, 32, 1)]
    [InlineData(1, 48000, 32, 1)]
    public void Mono_and_other_rates_arrive_as_stereo_at_the_mixer_rate(int channels, int rate, int bits, int stretch)
    {
        var frames = 100;
        var sound = Sound.Decode(Wave(channels, rate, bits, frames, 0.5f));
        // 100 frames at 24000 become 200 at 48000, while mono alone leaves the count of frames as
        // it is.
        Assert.Equal(frames * stretch, sound.Frames);
        Assert.All(sound.Samples.ToArray(), sample => Assert.Equal(0.5f, sample, 3));
    }

    [Theory]
    [InlineData("RIFX")]
    [InlineData("nodata")]
    [InlineData("8bit")]
    public void A_file_that_is_no_clip_is_refused(string fault)
    {
        var file = fault switch
        {
            "RIFX" => [.. "RIFX"u8.ToArray(), .. Wave(2, 48000, 16, 10, 0)[4..]],
            "nodata" => Wave(2, 48000, 16, 10, 0)[..36],
            _ => Wave(2, 48000, 8, 10, 0),
        };
        Assert.Throws<InvalidDataException>(() => Sound.Decode(file));
    }

    private static byte[] Wave(int channels, int rate, int bits, int frames, float level)
    {
        var width = bits / 8;
        var data = frames * channels * width;
        var file = new byte[44 + data];
        var span = file.AsSpan();
        "RIFF"u8.CopyTo(span);
        // The size leaves out the eight bytes of the RIFF tag and of the size itself: 44 + data -
        // 8.
        BinaryPrimitives.WriteInt32LittleEndian(span[4..], 36 + data);
        "WAVEfmt "u8.CopyTo(span[8..]);
        BinaryPrimitives.WriteInt32LittleEndian(span[16..], 16);
        // Format 3 is floating point and 1 is integer PCM.
        BinaryPrimitives.WriteInt16LittleEndian(span[20..], (short)(bits == 32 ? 3 : 1));
        BinaryPrimitives.WriteInt16LittleEndian(span[22..], (short)channels);
        BinaryPrimitives.WriteInt32LittleEndian(span[24..], rate);
        BinaryPrimitives.WriteInt16LittleEndian(span[34..], (short)bits);
        "data"u8.CopyTo(span[36..]);
        BinaryPrimitives.WriteInt32LittleEndian(span[40..], data);
        // A level of 0.5 is stored as 16384 in 16 bits. The level must stay below 1 there, as
        // 32768 does not fit a short. For 8 bits nothing is written and the data stays zero.
        for (var i = 0; i < frames * channels; i++)
        {
            if (bits == 32) BinaryPrimitives.WriteSingleLittleEndian(span[(44 + 4 * i)..], level);
            else if (bits == 16) BinaryPrimitives.WriteInt16LittleEndian(span[(44 + 2 * i)..], (short)(level * 32768));
        }
        return file;
    }
}
