/*
 * Holds a sound as stereo float samples and converts it from and to wave files. Decode walks the
 * file's chunks, keeps what the format chunk says, and at the first data chunk sends the bytes
 * through Read, ToStereo and Resample. That order matters: Resample steps in pairs of samples, so
 * mono has to be widened before it. Encode goes the other way and writes a fixed 44-byte header
 * followed by 16-bit samples. Input that can't be decoded ends in an InvalidDataException, not in
 * an empty clip.
 */
using System.Buffers.Binary;

namespace Talvoran.Platform.Audio;

/// <summary>A decoded clip: interleaved stereo samples at the mixer's rate, never changed once made.</summary>
public sealed class Sound : EngineObject
{
    public const string Extension = ".wav";

    private readonly float[] samples;

    /// <param name="samples">Interleaved left and right samples at <see cref="Mixer.SampleRate"/>.</param>
    public Sound(float[] samples)
    {
        if (samples.Length % Mixer.Channels != 0) throw new ArgumentException("A stereo clip needs an even number of samples.");
        // The array is kept, not copied, so the caller must not write to it after handing it over.
        this.samples = samples;
    }

    public ReadOnlySpan<float> Samples => samples;

    /// <summary>Stereo sample pairs.</summary>
    public int Frames => samples.Length / Mixer.Channels;

    public float Length => (float)Frames / Mixer.SampleRate;

    /// <summary>Reads a RIFF wave of 16-bit or float samples, mono or stereo, at any rate.</summary>
    public static Sound Decode(ReadOnlySpan<byte> file)
    {
        if (file.Length < 12 || !file[..4].SequenceEqual("RIFF"u8) || !file[8..12].SequenceEqual("WAVE"u8))
            throw new InvalidDataException("Not a wave file.");

        int format = 0, channels = 0, rate = 0, bits = 0;
        for (var at = 12; at + 8 <= file.Length;)
        {
            var id = file.Slice(at, 4);
            // A declared size that runs past the end is cut to the bytes left, so a truncated file
            // still yields the samples it has. Comparing as unsigned keeps a size above
            // int.MaxValue from turning negative before it is cut.
            var size = (int)Math.Min(BinaryPrimitives.ReadUInt32LittleEndian(file[(at + 4)..]), (uint)(file.Length - at - 8));
            var body = file.Slice(at + 8, size);
            if (id.SequenceEqual("fmt "u8) && size >= 16)
            {
                format = BinaryPrimitives.ReadUInt16LittleEndian(body);
                channels = BinaryPrimitives.ReadUInt16LittleEndian(body[2..]);
                rate = BinaryPrimitives.ReadInt32LittleEndian(body[4..]);
                bits = BinaryPrimitives.ReadUInt16LittleEndian(body[14..]);
            }
            else if (id.SequenceEqual("data"u8))
            {
                // Also catches a data chunk with no format chunk before it, since channels is then
                // still 0. Resample divides by the rate, so zero must not get through.
                if (channels is not (1 or 2) || rate <= 0) throw new InvalidDataException("Unsupported wave layout.");
                return new Sound(Resample(ToStereo(Read(body, format, bits), channels), rate));
            }
            // Chunks start on even offsets: one of 5 bytes has a padding byte its size leaves out,
            // so the step is 8 + 5 + 1 = 14.
            at += 8 + size + (size & 1);
        }
        throw new InvalidDataException("The wave file has no samples.");
    }

    /// <summary>A 16-bit stereo wave at the mixer's rate; what the content build writes.</summary>
    public static byte[] Encode(ReadOnlySpan<float> interleaved)
    {
        var data = interleaved.Length * 2;
        var file = new byte[44 + data];
        var span = file.AsSpan();
        "RIFF"u8.CopyTo(span);
        // The size leaves out the first 8 bytes of the file, hence 36 of the 44 header bytes plus
        // the data.
        BinaryPrimitives.WriteInt32LittleEndian(span[4..], 36 + data);
        "WAVEfmt "u8.CopyTo(span[8..]);
        BinaryPrimitives.WriteInt32LittleEndian(span[16..], 16);
        BinaryPrimitives.WriteInt16LittleEndian(span[20..], 1);
        BinaryPrimitives.WriteInt16LittleEndian(span[22..], Mixer.Channels);
        BinaryPrimitives.WriteInt32LittleEndian(span[24..], Mixer.SampleRate);
        BinaryPrimitives.WriteInt32LittleEndian(span[28..], Mixer.SampleRate * Mixer.Channels * 2);
        BinaryPrimitives.WriteInt16LittleEndian(span[32..], Mixer.Channels * 2);
        BinaryPrimitives.WriteInt16LittleEndian(span[34..], 16);
        "data"u8.CopyTo(span[36..]);
        BinaryPrimitives.WriteInt32LittleEndian(span[40..], data);
        // Samples are clamped first because 1.5 would not fit a short. Full scale is written as
        // 32767 but read back over 32768, so 1 returns as about 0.99997.
        for (var i = 0; i < interleaved.Length; i++)
            BinaryPrimitives.WriteInt16LittleEndian(span[(44 + 2 * i)..],
                (short)Math.Round(Math.Clamp(interleaved[i], -1f, 1f) * short.MaxValue));
        return file;
    }

    private static float[] Read(ReadOnlySpan<byte> body, int format, int bits) => (format, bits) switch
    {
        (1, 16) => ReadEach(body, 2, static bytes => BinaryPrimitives.ReadInt16LittleEndian(bytes) / 32768f),
        (3, 32) => ReadEach(body, 4, BinaryPrimitives.ReadSingleLittleEndian),
        _ => throw new InvalidDataException($"Unsupported wave samples (format {format}, {bits} bits)."),
    };

    private static float[] ReadEach(ReadOnlySpan<byte> body, int width, ReadSample read)
    {
        // The division rounds down, so an incomplete sample at the end is dropped.
        var values = new float[body.Length / width];
        for (var i = 0; i < values.Length; i++) values[i] = read(body.Slice(i * width, width));
        return values;
    }

    private static float[] ToStereo(float[] values, int channels)
    {
        // A left sample without its right one is dropped, as the constructor would reject an odd
        // count.
        if (channels == Mixer.Channels) return values.Length % 2 == 0 ? values : values[..^1];
        var stereo = new float[values.Length * 2];
        for (var i = 0; i < values.Length; i++) stereo[2 * i] = stereo[2 * i + 1] = values[i];
        return stereo;
    }

    // Linear steps are enough for the odd clip that was made at another rate.
    private static float[] Resample(float[] stereo, int rate)
    {
        if (rate == Mixer.SampleRate) return stereo;
        var frames = stereo.Length / 2;
        // Multiplied as long because frames times rate can exceed an int. 100 frames at half the
        // mixer's rate become 200.
        var outFrames = (int)((long)frames * Mixer.SampleRate / rate);
        var result = new float[outFrames * 2];
        for (var i = 0; i < outFrames; i++)
        {
            // At half the mixer's rate, output frame 5 falls at 2.5, halfway between source frames
            // 2 and 3. Past the last source frame both neighbours are that frame, so its value is
            // held.
            var at = (double)i * rate / Mixer.SampleRate;
            var first = Math.Min((int)at, frames - 1);
            var next = Math.Min(first + 1, frames - 1);
            var part = (float)(at - first);
            for (var c = 0; c < 2; c++)
                result[2 * i + c] = float.Lerp(stereo[2 * first + c], stereo[2 * next + c], part);
        }
        return result;
    }

    private delegate float ReadSample(ReadOnlySpan<byte> bytes);
}
