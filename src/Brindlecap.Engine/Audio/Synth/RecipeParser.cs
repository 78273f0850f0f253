/*
 * Reads a recipe line by line: the first word picks the directive, and what it yields gathers in
 * fields that become the SoundRecipe at the end. A tone line adds notes directly, while a voice
 * line declares a track that later play lines look up by name and carry forward. Beats turn into
 * seconds as a line is read, so a tempo counts only for the lines below it. The fields are never
 * reset and the recipe keeps the same lists, so use a new parser for each text.
 */
using System.Globalization;
using System.Text.RegularExpressions;

namespace Brindlecap.Engine;

/// <summary>Turns the lines of a <c>.sound</c> file into timed notes.</summary>
sealed partial class RecipeParser
{
    /// <summary>
    /// Above zero because Voice.Render divides by the attack and the release.
    /// </summary>
    const double ShortestTime = 0.001;
    const double LongestTime = 600;

    readonly List<(double Start, Voice Voice)> notes = [];
    readonly List<Echo> echoes = [];
    readonly Dictionary<string, Track> tracks = [];
    double level = 0.25;
    double beat = 1;
    /// <summary>
    /// In seconds; null lets the recipe last until its final note and echo tails end.
    /// </summary>
    double? loop;

    /// <summary>A voice, the beats between its notes, and the beat it has played up to.</summary>
    sealed record Track(Voice Voice, double Step = 1, double At = 0, int Repeat = 1);

    public SoundRecipe Parse(string text, string source)
    {
        // A '\r' left at a line's end is white space to the word split, so it drops out.
        foreach (var (index, line) in text.Split('\n').Index())
        {
            // A comment starts at a word, so the sharp of "F#4" is not one.
            string[] words = [.. line.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries).TakeWhile(w => w[0] != '#')];
            try
            {
                Read(words);
            }
            catch (FormatException error)
            {
                throw new FormatException($"{source}, line {index + 1}: {error.Message}", error);
            }
        }
        return new SoundRecipe(notes, echoes, level, loop);
    }

    void Read(string[] words)
    {
        switch (words)
        {
            case []:
                break;
            case ["level", var peak]:
                level = Number(peak, 0, 1);
                break;
            case ["tempo", var beatsPerMinute]:
                beat = 60 / Number(beatsPerMinute, 20, 600);
                break;
            case ["loop", var beats]:
                loop = Time(beats) * beat;
                break;
            case ["echo", var delay, var feedback]:
                // Echo divides by the logarithm of the feedback, so it must stay below 1; 0.8
                // gives 21 repeats, 0.01 gives one.
                echoes.Add(new Echo(Time(delay) * beat, Number(feedback, 0.01, 0.8)));
                break;
            case ["tone", var wave, .. var options]:
                Tone(options.Aggregate(new Track(new Voice(Wave(wave))), Set));
                break;
            case ["voice", var name, var wave, .. var options]:
                // Declaring a name again replaces its track, position included.
                tracks[name] = options.Aggregate(new Track(new Voice(Wave(wave))), Set);
                break;
            case ["play", var name, .. var rest]:
                Play(name, rest);
                break;
            default:
                throw new FormatException($"cannot read '{string.Join(' ', words)}'");
        }
    }

    void Tone(Track track)
    {
        // Zero can only mean that no length was given, since Time rejects it.
        if (track.Voice.Length == 0)
            throw new FormatException("a tone needs a length");
        for (var i = 0; i < track.Repeat; i++)
            notes.Add(((track.At + i * track.Step) * beat, track.Voice));
    }

    // Options on a play line hold for that line only; the next line of the voice goes on where this one ends.
    void Play(string name, string[] words)
    {
        var declared = tracks.GetValueOrDefault(name) ?? throw new FormatException($"there is no voice '{name}'");
        var track = words.Where(word => word.Contains('=')).Aggregate(declared, Set);
        string[] bar = [.. words.Where(word => !word.Contains('=') && word != "|")];
        // Repeating before holds are counted lets a "-" that opens the bar extend the last note of
        // the round before.
        string[] steps = [.. Enumerable.Repeat(bar, track.Repeat).SelectMany(step => step)];
        foreach (var (index, step) in steps.Index().Where(step => step.Item is not ("." or "-")))
        {
            var held = 1 + steps.Skip(index + 1).TakeWhile(next => next == "-").Count();
            // Holding "C4 - -" at step=0.5 and 120 beats a minute lasts 3 * 0.5 * 0.5 = 0.75 s.
            // The release is added on top, so the fade starts only when the held time is over.
            var voice = track.Voice.Length > 0
                ? track.Voice
                : track.Voice with { Length = held * track.Step * beat + track.Voice.Release };
            var start = (track.At + index * track.Step) * beat;
            // "C4+E4" starts two notes together; "x" keeps the voice's own pitch.
            foreach (var note in step.Split('+'))
                notes.Add((start, note == "x" ? voice : voice with { Pitch = Glide(note) }));
        }
        // Built from the declared track to drop this line's options, though its at and step still
        // decide where the next line starts.
        tracks[name] = declared with { At = track.At + steps.Length * track.Step };
    }

    /// <summary>
    /// Options are folded from left to right, so the last of a kind wins. A start may be 0, hence
    /// Number rather than Time.
    /// </summary>
    static Track Set(Track track, string option) => option.Split('=') switch
    {
        ["at", var value] => track with { At = Number(value, 0, LongestTime) },
        ["step", var value] => track with { Step = Time(value) },
        ["repeat", var value] => track with { Repeat = (int)Number(value, 1, 999) },
        [var name, var value] => track with { Voice = Set(track.Voice, name, value) },
        _ => throw new FormatException($"'{option}' should be name=value"),
    };

    static Voice Set(Voice voice, string name, string value) => name switch
    {
        "pitch" => voice with { Pitch = Glide(value) },
        "length" => voice with { Length = Time(value) },
        "gain" => voice with { Gain = Number(value, 0, 10) },
        "attack" => voice with { Attack = Time(value) },
        "decay" => voice with { Decay = Time(value) },
        "release" => voice with { Release = Time(value) },
        "lowpass" => voice with { Filter = FilterKind.LowPass, Cutoff = Glide(value) },
        "bandpass" => voice with { Filter = FilterKind.BandPass, Cutoff = Glide(value) },
        "highpass" => voice with { Filter = FilterKind.HighPass, Cutoff = Glide(value) },
        "resonance" => voice with { Resonance = Number(value, 0.3, 30) },
        "ratio" => voice with { Ratio = Number(value, 0.1, 20) },
        "bright" => voice with { Bright = Number(value, 0, 10) },
        "vibrato" => voice with { Vibrato = Number(value, 0, 12) },
        "tremolo" => voice with { Tremolo = Number(value, 0, 1) },
        "rate" => voice with { Rate = Number(value, 0.1, 200) },
        _ => throw new FormatException($"there is no option '{name}'"),
    };

    /// <summary>
    /// Enum.TryParse also takes numbers, which the letter test keeps out.
    /// </summary>
    static Waveform Wave(string name) =>
        char.IsLetter(name[0]) && Enum.TryParse(name, ignoreCase: true, out Waveform wave)
            ? wave
            : throw new FormatException($"there is no wave '{name}'");

    static Sweep Glide(string text) =>
        text.Split('>') is [var from, var to] ? new(Frequency(from), Frequency(to)) : new(Frequency(text), Frequency(text));

    static double Frequency(string text)
    {
        if (NoteName().Match(text) is not { Success: true, Groups: var parts })
            return Number(text, 20, 18000);
        var accidental = parts[2].Value switch { "#" => 1, "b" => -1, _ => 0 };
        // The dots stand for the sharps, so an index counts semitones above C: A4 is 9 + 48 = 57,
        // which gives 440 Hz, and Bb3 is 11 - 1 + 36 = 46, about 233 Hz.
        var semitone = "C.D.EF.G.A.B".IndexOf(text[0]) + accidental + 12 * (text[^1] - '0');
        const int ConcertA = 57;
        return 440 * Math.Pow(2, (semitone - ConcertA) / 12.0);
    }

    static double Time(string text) => Number(text, ShortestTime, LongestTime);

    /// <summary>
    /// NaN fails both comparisons, so it is refused like a value out of range.
    /// </summary>
    static double Number(string text, double min, double max) =>
        double.TryParse(text, CultureInfo.InvariantCulture, out double value) && value >= min && value <= max
            ? value
            : throw new FormatException($"'{text}' should be a number from {min} to {max}");

    [GeneratedRegex("^([A-G])([#b]?)([1-8])$")]
    private static partial Regex NoteName();
}
