using Talvoran.Platform.Audio;

namespace Talvoran.Content.Scores;

/// <summary>Renders a score to interleaved stereo samples at the mixer's rate.</summary>
public static class Synthesizer
{
    private const int Rate = Mixer.SampleRate;

    // Partials above this are left out: they would fold back as harsh tones.
    private const float HighestPartial = 16000;

    // Below this an effect's tail counts as silence and is cut.
    private const float Silence = 1e-4f;

    public static float[] Render(Score score)
    {
        var beats = score.Tracks.Max(track => track.Beats);
        var body = (int)Math.Round(beats * score.SecondsPerBeat * Rate);
        var tail = (int)(Rate * (score.Tracks.Max(track => track.Instrument.Release) + EchoSeconds(score) + 0.1));
        var left = new float[body + tail];
        var right = new float[body + tail];
        var echoLeft = new float[body + tail];
        var echoRight = new float[body + tail];

        // Notes render side by side; each has its own seed, so the result does not depend on their order.
        var notes = score.Tracks.SelectMany(track => track.Notes.Select(note => (track, note))).ToArray();
        var sounds = new float[notes.Length][];
        Parallel.For(0, notes.Length, n => sounds[n] = Voice(notes[n].track.Instrument, notes[n].note, score.SecondsPerBeat, n + 1));

        var next = 0;
        foreach (var track in score.Tracks)
        {
            // Equal-power panning keeps a track as loud in the middle as at a side.
            var angle = (track.Pan + 1) * MathF.PI / 4;
            var (toLeft, toRight) = (MathF.Cos(angle) * MathF.Sqrt(2) * track.Volume, MathF.Sin(angle) * MathF.Sqrt(2) * track.Volume);
            foreach (var note in track.Notes)
            {
                var start = (int)Math.Round(note.Beat * score.SecondsPerBeat * Rate);
                var sound = sounds[next++];
                for (var i = 0; i < sound.Length && start + i < left.Length; i++)
                {
                    left[start + i] += sound[i] * toLeft;
                    right[start + i] += sound[i] * toRight;
                    echoLeft[start + i] += sound[i] * toLeft * track.Echo;
                    echoRight[start + i] += sound[i] * toRight * track.Echo;
                }
            }
        }
        Echo(score, echoLeft, echoRight, left, right);

        var length = score.Loop ? body : Trimmed(left, right);
        if (score.Loop)
        {
            // What rings past the end sounds again over the start, as it will when the loop comes round.
            for (var i = body; i < left.Length; i++)
            {
                left[i % body] += left[i];
                right[i % body] += right[i];
            }
        }

        var peak = 0f;
        for (var i = 0; i < length; i++) peak = Math.Max(peak, Math.Max(Math.Abs(left[i]), Math.Abs(right[i])));
        var gain = peak > 0 ? score.Peak / peak : 0;
        var samples = new float[2 * length];
        for (var i = 0; i < length; i++)
        {
            // An effect ends on a short fade, so that its last sample is silence.
            var fade = score.Loop ? 1 : Math.Min(1, (length - 1 - i) / (0.005f * Rate));
            samples[2 * i] = left[i] * gain * fade;
            samples[2 * i + 1] = right[i] * gain * fade;
        }
        return samples;
    }

    private static float[] Voice(Instrument instrument, Note note, double secondsPerBeat, int seed)
    {
        var held = (float)(note.Length * secondsPerBeat);
        var count = (int)((held + instrument.Release) * Rate);
        var sound = new float[count];
        foreach (var key in note.Keys)
            Tone(instrument, 440f * MathF.Pow(2, (key - 69) / 12f), held, note.Velocity / MathF.Sqrt(note.Keys.Count), seed, sound);
        return sound;
    }

    private static void Tone(Instrument instrument, float frequency, float held, float level, int seed, float[] sound)
    {
        var random = new Random(seed);
        var partials = instrument.Harmonics;
        var amplitudes = new float[partials.Length];
        var fades = new float[partials.Length];
        for (var k = 0; k < partials.Length; k++)
        {
            amplitudes[k] = partials[k];
            fades[k] = MathF.Exp(-instrument.Damp * (k + 1) / Rate);
        }
        var detune = MathF.Pow(2, instrument.Detune / 1200);
        double phase = 0, second = 0;
        var lowpass = Pole(instrument.Lowpass);
        var highpass = Pole(instrument.Highpass);
        float low = 0, high = 0;
        for (var i = 0; i < sound.Length; i++)
        {
            var t = (float)i / Rate;
            var bend = instrument.PitchFrom * Math.Max(0, 1 - t / instrument.PitchTime)
                + instrument.VibratoDepth * MathF.Sin(2 * MathF.PI * instrument.VibratoRate * t) * Math.Min(1, t / 0.3f);
            var pitch = frequency * MathF.Pow(2, bend / 12);
            phase += 2 * Math.PI * pitch / Rate;
            second += 2 * Math.PI * pitch * detune / Rate;

            var tone = Partials(phase, pitch, amplitudes);
            if (instrument.Detune > 0) tone = 0.5f * (tone + Partials(second, pitch * detune, amplitudes));
            for (var k = 0; k < amplitudes.Length; k++) amplitudes[k] *= fades[k];
            var sample = tone * (1 - instrument.Noise) + instrument.Noise * (random.NextSingle() * 2 - 1);

            if (lowpass > 0) sample = low += (sample - low) * lowpass;
            if (highpass > 0)
            {
                high += (sample - high) * highpass;
                sample -= high;
            }
            sound[i] += sample * Envelope(instrument, t, held) * level * instrument.Volume;
        }
    }

    // sin(k x) from sin((k - 1) x) and sin((k - 2) x): one sine and one cosine a sample, however many partials.
    private static float Partials(double phase, float pitch, float[] amplitudes)
    {
        double twice = 2 * Math.Cos(phase), before = 0, current = Math.Sin(phase), sum = 0;
        for (var k = 0; k < amplitudes.Length && (k + 1) * pitch < HighestPartial; k++)
        {
            sum += amplitudes[k] * current;
            (before, current) = (current, twice * current - before);
        }
        return (float)sum;
    }

    private static float Envelope(Instrument instrument, float t, float held)
    {
        float During(float time) => time < instrument.Attack
            ? time / instrument.Attack
            : instrument.Sustain + (1 - instrument.Sustain) * MathF.Exp(-(time - instrument.Attack) / instrument.Decay * 3);
        if (t < held) return During(t);
        var released = (t - held) / instrument.Release;
        return released >= 1 ? 0 : During(held) * (1 - released) * (1 - released);
    }

    // The share of the way a one-pole filter moves towards its input each sample.
    private static float Pole(float hertz) => hertz <= 0 ? 0 : 1 - MathF.Exp(-2 * MathF.PI * hertz / Rate);

    private static double EchoSeconds(Score score) => score.EchoDelay * 1.5 * Math.Ceiling(Math.Log(Silence) / Math.Log(Math.Max(score.EchoFeedback, 0.01)));

    // Two taps, the right one later, so that the echo widens the sound instead of doubling it.
    private static void Echo(Score score, float[] sendLeft, float[] sendRight, float[] left, float[] right)
    {
        var delay = (int)(score.EchoDelay * Rate);
        var later = (int)(score.EchoDelay * 1.5f * Rate);
        var feedback = score.EchoFeedback;
        for (var i = 0; i < sendLeft.Length; i++)
        {
            if (i >= delay) sendLeft[i] += sendLeft[i - delay] * feedback;
            if (i >= later) sendRight[i] += sendRight[i - later] * feedback;
            var wetLeft = i >= delay ? sendLeft[i - delay] : 0;
            var wetRight = i >= later ? sendRight[i - later] : 0;
            left[i] += wetLeft;
            right[i] += wetRight;
        }
    }

    private static int Trimmed(float[] left, float[] right)
    {
        var peak = 0f;
        for (var i = 0; i < left.Length; i++) peak = Math.Max(peak, Math.Max(Math.Abs(left[i]), Math.Abs(right[i])));
        var end = left.Length;
        while (end > 1 && Math.Abs(left[end - 1]) < peak * Silence * 10 && Math.Abs(right[end - 1]) < peak * Silence * 10) end--;
        return end;
    }
}
