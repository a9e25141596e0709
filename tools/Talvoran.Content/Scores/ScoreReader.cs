/*
 * Turns the lines of a score into a Score that Synthesizer can render. Parse walks the lines once:
 * Header handles a line outside a block and may hand back two delegates, one that takes the
 * block's lines and one that runs at its "end". Instrument lines are applied at once by Setting,
 * while pattern and track lines are only gathered as tokens with their line numbers. When a track
 * closes, Place expands its patterns and lays out the notes, so a pattern must stand before the
 * track that plays it. A reader holds the state of one file, which is why Read makes a new one
 * each time.
 */
using System.Globalization;

namespace Talvoran.Content.Scores;

/// <summary>
/// Reads a score: header lines, then instrument, pattern and track blocks closed by "end".
/// docs/sound-and-effects.md describes the format; every mistake is reported with its file and line.
/// </summary>
public sealed class ScoreReader
{
    /// <summary>
    /// A track's own tokens are at depth 0, so patterns may nest eight deep; the limit is also what
    /// ends a pattern that plays itself.
    /// </summary>
    private const int DeepestPattern = 8;

    /// <summary>
    /// Index 0 holds the fundamental, k = 1. The triangle, for example, begins 1, 0, -1/9, 0, 1/25.
    /// </summary>
    private static readonly Dictionary<string, float[]> Waves = new()
    {
        ["sine"] = [1],
        ["triangle"] = Partials(15, k => k % 2 == 0 ? 0 : (k % 4 == 1 ? 1f : -1f) / (k * k)),
        ["square"] = Partials(15, k => k % 2 == 0 ? 0 : 1f / k),
        ["saw"] = Partials(15, k => 1f / k),
    };

    private readonly string file;
    /// <summary>
    /// Tokens stay unparsed until a track plays them, so a mistake in a pattern shows only then,
    /// but with the line where it was written.
    /// </summary>
    private readonly Dictionary<string, List<(string Token, int Line)>> patterns = [];
    /// <summary>
    /// Counted from 1 while Parse reads; the block delegates read it at each call, so it gives the
    /// line in hand and not that of the header.
    /// </summary>
    private int line;

    private ScoreReader(string file) => this.file = file;

    public static Score Read(string file, string name, IEnumerable<string> lines) => new ScoreReader(file).Parse(name, lines);

    private Score Parse(string name, IEnumerable<string> lines)
    {
        var score = new Score { Name = name };
        Action<string[]>? block = null;
        Action? close = null;
        foreach (var raw in lines)
        {
            line++;
            // A comment starts with a word that starts with '#'; a sharp inside a key such as F#5 is no comment.
            var words = raw.Split((char[])[' ', '\t'], StringSplitOptions.RemoveEmptyEntries).TakeWhile(word => !word.StartsWith('#')).ToArray();
            if (words.Length == 0) continue;
            // Tested before the open block gets the words, so a line with "end" alone can never be
            // block content.
            if (words is ["end"])
            {
                if (close == null) throw Fault("\"end\" without a block to close");
                close();
                (block, close) = (null, null);
            }
            else if (block != null) block(words);
            else (block, close) = Header(score, words);
        }
        if (block != null) throw Fault("the last block has no \"end\"");
        if (score.Tracks.Count == 0) throw Fault("a score needs at least one track");
        // Synthesizer takes the longest track as the length of the loop; a track of 12 beats
        // beside one of 16 would fall silent for 4 beats in each round.
        if (score.Loop && score.Tracks.Select(track => track.Beats).Distinct().Count() > 1)
            throw Fault("the tracks of a loop must all be of the same length: "
                + string.Join(", ", score.Tracks.Select(track => $"{track.Name} {track.Beats} beats")));
        return score;
    }

    /// <summary>
    /// Two nulls mean that the line was complete in itself and the next one is a header again; a
    /// block returns both delegates, even if its close has nothing to do.
    /// </summary>
    private (Action<string[]>?, Action?) Header(Score score, string[] words)
    {
        switch (words)
        {
            case ["tempo", var bpm]:
                score.Tempo = Number(bpm, 20, 400);
                return (null, null);
            case ["loop"]:
                score.Loop = true;
                return (null, null);
            case ["peak", var peak]:
                score.Peak = Number(peak, 0.01f, 1);
                return (null, null);
            case ["echo", var delay, var feedback]:
                score.EchoDelay = Number(delay, 0.01f, 2);
                score.EchoFeedback = Number(feedback, 0, 0.9f);
                return (null, null);
            case ["instrument", var name]:
                if (score.Instruments.ContainsKey(name)) throw Fault($"instrument \"{name}\" is defined twice");
                var instrument = new Instrument { Name = name };
                // Registered before its settings are read; tracks hold this same object.
                score.Instruments[name] = instrument;
                return (words => Setting(instrument, words), () => { });
            case ["pattern", var name]:
                // The empty list claims the name at once, and the block's lines fill it.
                if (!patterns.TryAdd(name, [])) throw Fault($"pattern \"{name}\" is defined twice");
                return (words => patterns[name].AddRange(words.Select(word => (word, line))), () => { });
            case ["track", var name, var instrumentName, .. var options]:
                if (!score.Instruments.TryGetValue(instrumentName, out var played))
                    throw Fault($"unknown instrument \"{instrumentName}\"");
                var track = new Track { Name = name, Instrument = played };
                foreach (var option in options) TrackOption(track, option);
                // The track joins the score still empty, and Place fills it at "end". If "end" is
                // missing, Parse throws, so no half-read track gets out.
                score.Tracks.Add(track);
                var tokens = new List<(string, int)>();
                return (words => tokens.AddRange(words.Select(word => (word, line))), () => Place(track, tokens));
            default:
                throw Fault($"unknown line \"{string.Join(' ', words)}\"");
        }
    }

    /// <summary>
    /// Each line overwrites what an earlier one set. A setting left out keeps the default from
    /// Instrument, which is the way to have no filter, as a cut-off of 0 is refused.
    /// </summary>
    private void Setting(Instrument instrument, string[] words)
    {
        switch (words)
        {
            case ["wave", var wave]:
                // Instruments with the same wave share one array from Waves, so its values must
                // not be changed in place.
                instrument.Harmonics = Waves.GetValueOrDefault(wave) ?? throw Fault($"unknown wave \"{wave}\"");
                break;
            // A bare "harmonics" falls through to the fault below, since an instrument needs at
            // least one partial.
            case ["harmonics", .. var amplitudes] when amplitudes.Length > 0:
                instrument.Harmonics = [.. amplitudes.Select(value => Number(value, -1, 1))];
                break;
            case ["noise", var mix]:
                instrument.Noise = Number(mix, 0, 1);
                break;
            case ["envelope", var attack, var decay, var sustain, var release]:
                // A softer start than 2 ms is what keeps a sound from ticking.
                instrument.Attack = Number(attack, 0.002f, 10);
                // Decay, release and pitch time have least values above zero because Synthesizer
                // divides by them.
                instrument.Decay = Number(decay, 0.001f, 10);
                instrument.Sustain = Number(sustain, 0, 1);
                instrument.Release = Number(release, 0.005f, 10);
                break;
            case ["damp", var damp]:
                instrument.Damp = Number(damp, 0, 100);
                break;
            case ["pitch", var semitones, var seconds]:
                instrument.PitchFrom = Number(semitones, -48, 48);
                instrument.PitchTime = Number(seconds, 0.001f, 10);
                break;
            case ["vibrato", var rate, var depth]:
                instrument.VibratoRate = Number(rate, 0, 20);
                instrument.VibratoDepth = Number(depth, 0, 2);
                break;
            case ["detune", var cents]:
                instrument.Detune = Number(cents, 0, 100);
                break;
            case ["lowpass", var hertz]:
                instrument.Lowpass = Number(hertz, 20, 20000);
                break;
            case ["highpass", var hertz]:
                instrument.Highpass = Number(hertz, 20, 20000);
                break;
            case ["volume", var volume]:
                instrument.Volume = Number(volume, 0, 4);
                break;
            default:
                throw Fault($"unknown instrument setting \"{string.Join(' ', words)}\"");
        }
    }

    private void TrackOption(Track track, string option)
    {
        // An option without "=" gives a single field, matches no case and is reported as unknown.
        switch (option.Split('=', 2))
        {
            case ["volume", var volume]:
                track.Volume = Number(volume, 0, 4);
                break;
            case ["pan", var pan]:
                track.Pan = Number(pan, -1, 1);
                break;
            case ["echo", var echo]:
                track.Echo = Number(echo, 0, 1);
                break;
            default:
                throw Fault($"unknown track option \"{option}\"");
        }
    }

    /// <summary>
    /// Lays the tokens end to end from beat 0. "C4:1 r:0.5 E4+G4:2:0.8" gives C4 at beat 0, a chord
    /// of two keys at beat 1.5 and a track of 3.5 beats.
    /// </summary>
    private void Place(Track track, List<(string, int)> tokens)
    {
        var beat = 0.0;
        // Here start is the line the token was written on, for the faults, and not a time.
        Expand(tokens, 0, (token, start) =>
        {
            var fields = token.Split(':');
            if (fields.Length is < 2 or > 3) throw Fault($"\"{token}\" is not KEY:BEATS or KEY:BEATS:VELOCITY", start);
            var length = Number(fields[1], 1f / 64, 64, start);
            var velocity = fields.Length == 3 ? Number(fields[2], 0, 1, start) : 1;
            // A rest adds no note but still moves the beat on, so rests at the end count towards
            // the track's length.
            if (fields[0] != "r") track.Notes.Add(new Note(beat, length, [.. fields[0].Split('+').Select(key => Key(key, start))], velocity));
            beat += length;
        });
        track.Beats = beat;
    }

    private void Expand(List<(string, int)> tokens, int depth, Action<string, int> note)
    {
        foreach (var (token, where) in tokens)
        {
            if (!token.StartsWith('@'))
            {
                note(token, where);
                continue;
            }
            if (depth >= DeepestPattern) throw Fault("patterns nest too deep; does one play itself?", where);
            var parts = token[1..].Split('*');
            var times = parts.Length == 2 ? (int)Number(parts[1], 1, 256, where) : 1;
            if (parts.Length > 2 || !patterns.TryGetValue(parts[0], out var pattern))
                throw Fault($"unknown pattern \"{token}\"", where);
            for (var i = 0; i < times; i++) Expand(pattern, depth + 1, note);
        }
    }

    /// <summary>C4 is key 60; sharps and flats as C#4 and Bb3.</summary>
    private int Key(string name, int where)
    {
        // The position in the string is the number of semitones above C, with blanks for the black
        // keys: E is 4, F is 5, B is 11.
        var steps = "C D EF G A B".IndexOf(char.ToUpperInvariant(name.Length > 0 ? name[0] : '?'));
        var rest = name.Length > 0 ? name[1..] : "";
        var shift = rest.StartsWith('#') ? 1 : rest.StartsWith('b') ? -1 : 0;
        if (shift != 0) rest = rest[1..];
        // NumberStyles.None refuses signs and blanks, so octaves run from 0 to 9.
        if (steps < 0 || !int.TryParse(rest, NumberStyles.None, CultureInfo.InvariantCulture, out var octave) || octave > 9)
            throw Fault($"\"{name}\" is not a key such as C4, F#5 or Bb3", where);
        // F#5 gives 12 * 6 + 5 + 1 = 78, and Bb3 gives 12 * 4 + 11 - 1 = 58.
        return 12 * (octave + 1) + steps + shift;
    }

    /// <summary>
    /// Both bounds are allowed, and the decimal sign is a dot whatever the culture of the machine.
    /// </summary>
    private float Number(string text, float min, float max, int? where = null)
    {
        if (!float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var value) || value < min || value > max)
            throw Fault($"\"{text}\" should be a number from {min} to {max}", where);
        return value;
    }

    /// <summary>
    /// Returns the exception for the caller to throw. While tokens are being placed, line already
    /// stands at the track's "end", so those callers pass the token's own line.
    /// </summary>
    private ContentException Fault(string reason, int? where = null) => new(file, where ?? line, reason);

    /// <summary>
    /// Calls amplitude with k from 1 to count, so partial k lands at index k - 1.
    /// </summary>
    private static float[] Partials(int count, Func<int, float> amplitude) =>
        [.. Enumerable.Range(1, count).Select(amplitude)];
}
