using System.Text.RegularExpressions;

namespace Starspire.Engine;

/// <summary>Note and chord names, as semitones with middle C at 60.</summary>
static partial class Harmony
{
    // The third, fifth and seventh above the root.
    static readonly Dictionary<string, int[]> Qualities = new()
    {
        [""] = [4, 7],
        ["m"] = [3, 7],
        ["sus"] = [5, 7],
        ["dim"] = [3, 6],
        ["7"] = [4, 7, 10],
        ["m7"] = [3, 7, 10],
        ["maj7"] = [4, 7, 11],
    };

    public static float Hertz(int pitch) => (float)NWaves.Utils.Scale.PitchToFreq(pitch);

    public static int Pitch(string name) =>
        Root(name) is var (root, rest) && int.TryParse(rest, out var octave)
            ? root + 12 * (octave + 1)
            : throw new FormatException($"'{name}' is not a note.");

    /// <summary>The whole chord within the octave from <paramref name="low"/>, so its voices move little from chord to chord.</summary>
    public static IEnumerable<int> Voicing(string chord, int low)
    {
        var (root, above) = Chord(chord);
        return above.Prepend(0).Select(interval => Lift(root + interval, low));
    }

    /// <summary>Counted up from the chord's root: 1, 3, 5, then 8, 10, 12 an octave higher, and so on.</summary>
    public static int Degree(string chord, int degree, int low)
    {
        var (root, above) = Chord(chord);
        var (octave, step) = Math.DivRem(degree - 1, 7);
        return Lift(root, low) + 12 * octave + step switch
        {
            0 => 0,
            2 => above[0],
            4 => above[1],
            _ => throw new FormatException($"{degree} is not a root, third or fifth."),
        };
    }

    static (int Root, int[] Above) Chord(string name) =>
        Root(name) is var (root, quality) && Qualities.TryGetValue(quality, out var above)
            ? (root, above)
            : throw new FormatException($"'{name}' is not a chord.");

    static int Lift(int pitch, int low) => low + ((pitch - low) % 12 + 12) % 12;

    static (int Root, string Suffix)? Root(string name)
    {
        if (Spelling().Match(name) is not { Success: true, Groups: var parts })
            return null;
        var accidental = parts[2].Value switch { "#" => 1, "b" => -1, _ => 0 };
        return ("C.D.EF.G.A.B".IndexOf(name[0]) + accidental, parts[3].Value);
    }

    [GeneratedRegex("^([A-G])([#b]?)(.*)$")]
    private static partial Regex Spelling();
}
