namespace Starspire.Engine;

/// <summary>What one instrument plays: a line of notes, chord tones, hits, holds and rests.</summary>
sealed class Part(IReadOnlyList<Layer> instrument, ScoreLine line)
{
    const float SoftHit = 0.5f;

    readonly float gain = line.Number("gain") ?? 1;
    readonly float pan = line.Number("pan") ?? 0;
    readonly float wet = line.Number("wet") ?? 1;
    readonly float legato = line.Number("legato") ?? 0.95f;
    readonly int transpose = 12 * (int)(line.Number("octave") ?? 0);
    readonly int low = Harmony.Pitch(line.Text("low") ?? "C3");

    /// <param name="steps">Each sign of the line with its place in time, and the chord that sounds there.</param>
    public IEnumerable<Note> Play(IEnumerable<(string Sign, float Start, float Seconds, string Chord)> steps)
    {
        var all = steps.ToList();
        return all.SelectMany((step, index) =>
        {
            var held = step.Seconds + all.Skip(index + 1).TakeWhile(next => next.Sign == "-").Sum(next => next.Seconds);
            var strength = step.Sign == "o" ? gain * SoftHit : gain;
            return from pitch in Pitches(step.Sign, step.Chord)
                   from layer in instrument
                   select new Note(layer, step.Start + layer.Delay, held * legato, Harmony.Hertz(pitch + transpose), strength, pan, wet);
        });
    }

    IEnumerable<int> Pitches(string sign, string chord) => sign switch
    {
        "." or "-" => [],
        "x" or "o" => [low],
        "*" => Harmony.Voicing(chord, low),
        _ when int.TryParse(sign, out var degree) => [Harmony.Degree(chord, degree, low)],
        _ => sign.Split('+').Select(Harmony.Pitch),
    };
}
