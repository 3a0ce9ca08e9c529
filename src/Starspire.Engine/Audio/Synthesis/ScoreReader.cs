/*
 * Builds a Score line by line, after first loading the shared instruments. Follow sends a line on
 * as a setting, an instrument, a section, a part or a layer; indented lines belong to the
 * instrument or section above them, which the two nullable fields remember. Parts inside a section
 * gather there with times counted from its start, and "form" copies them into the score one
 * section after another. Order matters: an instrument must come before the parts that use it, and
 * a section with its parts before the form.
 */
namespace Starspire.Engine;

/// <summary>Reads the recipes and scores that content/Audio/README.md describes.</summary>
sealed class ScoreReader
{
    sealed record Section(string[][] Chords)
    {
        public List<Note> Notes { get; } = [];
    }

    readonly Score score = new();
    readonly Dictionary<string, List<Layer>> instruments = [];
    readonly Dictionary<string, Section> sections = [];
    List<Layer>? instrument;
    Section? section;
    float barSeconds = 2;

    public static Score Read(string resource)
    {
        var reader = new ScoreReader();
        reader.ReadFile("Audio/Instruments");
        reader.ReadFile(resource);
        return reader.score.Notes.Count > 0 ? reader.score : throw new ContentException($"content/{resource}.txt plays no notes.");
    }

    void ReadFile(string resource)
    {
        var lines = Content.LoadText(resource)?.Split('\n') ?? throw new ContentException($"content/{resource}.txt is missing.");
        // Lines are numbered before blanks and comments are dropped, so a fault names the line as
        // the file has it.
        foreach (var (index, text) in lines.Index().Where(line => line.Item.Trim() is not ("" or ['#', ..])))
        {
            try
            {
                // A line that starts at the margin closes the open instrument or section.
                if (!char.IsWhiteSpace(text[0]))
                    (instrument, section) = (null, null);
                var line = new ScoreLine(text);
                Follow(line);
                line.RejectUnread();
            }
            catch (FormatException fault)
            {
                throw new ContentException($"content/{resource}.txt, line {index + 1}: {fault.Message}", fault);
            }
        }
    }

    void Follow(ScoreLine line)
    {
        switch (line.Keyword)
        {
            case "volume":
                score.Decibels = line.Value();
                break;
            case "room":
                (score.RoomSeconds, score.RoomLevel) = (Positive(line.Value()), line.Value(1));
                break;
            case "vary":
                score.Variation = line.Value();
                break;
            case "loop":
                score.LoopSeconds = Positive(line.Value());
                break;
            case "tempo":
                // A tempo of 120 with 4 beats gives 60 / 120 * 4 = 2 seconds a bar. Parts take the
                // value in force when they are read, and Append the one in force at the form.
                barSeconds = 60 / Positive(line.Value()) * Positive(line.Number("beats") ?? 4);
                break;
            case "instrument":
                instruments[line.Word()] = instrument = [];
                break;
            case "section":
                sections[line.Word()] = section = new Section(line.Bars);
                break;
            case "form":
                Array.ForEach(line.Words, Append);
                break;
            // Matched after the fixed keywords and before the waves, so an instrument named like a
            // wave hides it.
            case var name when instruments.TryGetValue(name, out var layers):
                AddPart(new Part(layers, line), line);
                break;
            default:
                AddLayer(line);
                break;
        }
    }

    void AddLayer(ScoreLine line)
    {
        if (!Enum.TryParse<Wave>(line.Keyword, ignoreCase: true, out var wave))
            throw new FormatException($"'{line.Keyword}' is neither a wave nor an instrument.");
        var layer = new Layer(wave, line);
        // Outside an instrument a layer sounds once by itself, from a note of 440 Hz unless it
        // sets its own pitch.
        if (instrument != null)
            instrument.Add(layer);
        else
            score.Notes.Add(new Note(layer, layer.Delay, Held: 0, Hertz: 440));
    }

    void AddPart(Part part, ScoreLine line)
    {
        if (line.Bars.Length == 0)
            throw new FormatException($"'{line.Keyword}' has nothing to play.");
        if (section != null)
        {
            // "at" and "step" go unread here, so RejectUnread refuses them inside a section.
            section.Notes.AddRange(part.Play(StepsInBars(line.Bars, section.Chords)));
            return;
        }
        var (start, step) = (line.Number("at") ?? 0, line.Number("step") ?? 0.1f);
        score.Notes.AddRange(part.Play(line.Bars.SelectMany(bar => bar).Select((sign, i) => (sign, start + i * step, step, "C"))));
    }

    /// <summary>The signs of a bar share it evenly, and a short pattern repeats to the end of the section.</summary>
    IEnumerable<(string, float, float, string)> StepsInBars(string[][] pattern, string[][] chords) =>
        chords.SelectMany((barChords, bar) =>
        {
            var signs = pattern[bar % pattern.Length];
            var step = barSeconds / signs.Length;
            // With 8 signs and 2 chords, signs 0 to 3 fall on the first chord and 4 to 7 on the
            // second.
            return signs.Select((sign, i) => (sign, bar * barSeconds + i * step, step, barChords[i * barChords.Length / signs.Length]));
        });

    void Append(string name)
    {
        if (!sections.TryGetValue(name, out var next))
            throw new FormatException($"There is no section '{name}'.");
        // LoopSeconds is the end of the form so far: after 4 bars of 2 seconds, the next section
        // starts at 8.
        score.Notes.AddRange(next.Notes.Select(note => note with { Start = note.Start + score.LoopSeconds }));
        score.LoopSeconds += next.Chords.Length * barSeconds;
    }

    static float Positive(float value) => value > 0 ? value : throw new FormatException($"{value} must be above zero.");
}
