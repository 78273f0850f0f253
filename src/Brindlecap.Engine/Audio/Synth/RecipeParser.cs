using System.Globalization;
using System.Text.RegularExpressions;

namespace Brindlecap.Engine;

/// <summary>Turns the lines of a <c>.sound</c> file into timed notes.</summary>
internal sealed partial class RecipeParser
{
    private const double ShortestTime = 0.001;
    private const double LongestTime = 600;

    private readonly List<(double Start, Voice Voice)> _notes = [];
    private readonly List<Echo> _echoes = [];
    private readonly Dictionary<string, Track> _tracks = [];
    private double _level = 0.25;
    private double _beat = 1;
    private double? _loop;

    /// <summary>A voice, the beats between its notes, and the beat it has played up to.</summary>
    private sealed record Track(Voice Voice, double Step = 1, double At = 0, int Repeat = 1);

    public SoundRecipe Parse(string text, string source)
    {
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
        return new SoundRecipe(_notes, _echoes, _level, _loop);
    }

    private void Read(string[] words)
    {
        switch (words)
        {
            case []:
                break;
            case ["level", var peak]:
                _level = Number(peak, 0, 1);
                break;
            case ["tempo", var beatsPerMinute]:
                _beat = 60 / Number(beatsPerMinute, 20, 600);
                break;
            case ["loop", var beats]:
                _loop = Time(beats) * _beat;
                break;
            case ["echo", var delay, var feedback]:
                _echoes.Add(new Echo(Time(delay) * _beat, Number(feedback, 0.01, 0.8)));
                break;
            case ["tone", var wave, .. var options]:
                Tone(options.Aggregate(new Track(new Voice(Wave(wave))), Set));
                break;
            case ["voice", var name, var wave, .. var options]:
                _tracks[name] = options.Aggregate(new Track(new Voice(Wave(wave))), Set);
                break;
            case ["play", var name, .. var rest]:
                Play(name, rest);
                break;
            default:
                throw new FormatException($"cannot read '{string.Join(' ', words)}'");
        }
    }

    private void Tone(Track track)
    {
        if (track.Voice.Length == 0)
            throw new FormatException("a tone needs a length");
        for (int i = 0; i < track.Repeat; i++)
            _notes.Add(((track.At + i * track.Step) * _beat, track.Voice));
    }

    // Options on a play line hold for that line only; the next line of the voice goes on where this one ends.
    private void Play(string name, string[] words)
    {
        var declared = _tracks.GetValueOrDefault(name) ?? throw new FormatException($"there is no voice '{name}'");
        var track = words.Where(word => word.Contains('=')).Aggregate(declared, Set);
        string[] bar = [.. words.Where(word => !word.Contains('=') && word != "|")];
        string[] steps = [.. Enumerable.Repeat(bar, track.Repeat).SelectMany(step => step)];
        foreach (var (index, step) in steps.Index().Where(step => step.Item is not ("." or "-")))
        {
            int held = 1 + steps.Skip(index + 1).TakeWhile(next => next == "-").Count();
            var voice = track.Voice.Length > 0
                ? track.Voice
                : track.Voice with { Length = held * track.Step * _beat + track.Voice.Release };
            double start = (track.At + index * track.Step) * _beat;
            foreach (string note in step.Split('+'))
                _notes.Add((start, note == "x" ? voice : voice with { Pitch = Glide(note) }));
        }
        _tracks[name] = declared with { At = track.At + steps.Length * track.Step };
    }

    private static Track Set(Track track, string option) => option.Split('=') switch
    {
        ["at", var value] => track with { At = Number(value, 0, LongestTime) },
        ["step", var value] => track with { Step = Time(value) },
        ["repeat", var value] => track with { Repeat = (int)Number(value, 1, 999) },
        [var name, var value] => track with { Voice = Set(track.Voice, name, value) },
        _ => throw new FormatException($"'{option}' should be name=value"),
    };

    private static Voice Set(Voice voice, string name, string value) => name switch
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

    private static Waveform Wave(string name) =>
        char.IsLetter(name[0]) && Enum.TryParse(name, ignoreCase: true, out Waveform wave)
            ? wave
            : throw new FormatException($"there is no wave '{name}'");

    private static Sweep Glide(string text) =>
        text.Split('>') is [var from, var to] ? new(Frequency(from), Frequency(to)) : new(Frequency(text), Frequency(text));

    private static double Frequency(string text)
    {
        if (NoteName().Match(text) is not { Success: true, Groups: var parts })
            return Number(text, 20, 18000);
        int accidental = parts[2].Value switch { "#" => 1, "b" => -1, _ => 0 };
        int semitone = "C.D.EF.G.A.B".IndexOf(text[0]) + accidental + 12 * (text[^1] - '0');
        const int ConcertA = 57;
        return 440 * Math.Pow(2, (semitone - ConcertA) / 12.0);
    }

    private static double Time(string text) => Number(text, ShortestTime, LongestTime);

    private static double Number(string text, double min, double max) =>
        double.TryParse(text, CultureInfo.InvariantCulture, out double value) && value >= min && value <= max
            ? value
            : throw new FormatException($"'{text}' should be a number from {min} to {max}");

    [GeneratedRegex("^([A-G])([#b]?)([1-8])$")]
    private static partial Regex NoteName();
}
