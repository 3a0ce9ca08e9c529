/*
 * Fills rivals.json with computer players spread evenly over the standings from 0 to 1. Write
 * loads the tables, seeds the dice once, draws the names, makes the rivals in order of standing,
 * and only then grades them, since a grade depends on everyone's points. The names and rivals
 * share one run of rolls, so an added or dropped roll shifts those after it.
 */
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Starspire.Balance;

/// <summary>Writes the backend's computer rivals from the tables as they are now.</summary>
public static class Rivals
{
    /// <summary>
    /// The word lists make 32 x 24 = 768 pairs, and Names can't supply more than that.
    /// </summary>
    const int Count = 200;

    static readonly string[] FirstWords =
    [
        "Ash", "Bright", "Cinder", "Dawn", "Dusk", "Ember", "Fern", "Frost", "Gale", "Gold", "Grim", "Hazel", "Iron", "Jade", "Lucky", "Mist",
        "Moon", "Moss", "Night", "Oak", "Quiet", "Rain", "Red", "Rune", "Silver", "Sky", "Sleepy", "Storm", "Swift", "Thorn", "Tiny", "Wild",
    ];

    static readonly string[] LastWords =
    [
        "Badger", "Bard", "Blade", "Comet", "Crow", "Drake", "Finch", "Fox", "Hare", "Hawk", "Heart", "Lance",
        "Lynx", "Mage", "Moth", "Otter", "Owl", "Pilgrim", "Rook", "Sage", "Spark", "Stag", "Wolf", "Wren",
    ];

    public static void Write()
    {
        CSVData.LoadDataAll();
        Dice.Seed(1);
        // Place 0 gets standing 0 and place 199 gets 1; the 1.0 keeps the division from being a
        // whole one. ToList matters, as a lazy sequence would make new rivals each time it is read
        // and lose their grades.
        var rivals = Names().Select((name, place) => Make(name, standing: place / (Count - 1.0))).ToList();

        // Places count from 0, so a tier of Rank 1 admits only the leader. Find takes the first
        // tier that fits both rank and points, which relies on PVPList starting with the best; no
        // fit gives grade 0.
        foreach (var (place, rival) in rivals.OrderByDescending(rival => rival.Save.pvp_point).Index())
            rival.Save.pvp_grade = CSVData.PVPList.Find(tier => tier.Rank > place && tier.MinPoint <= rival.Save.pvp_point)?.Level ?? 0;

        File.WriteAllText(Path.Combine(Content.Root, "Backend", "rivals.json"), $$"""
            {
            "dataKey": "{{VantorDefines.SaveKey}}",
            "versionFields": { "{{nameof(SaveData.pvp_version)}}": "{{VantorDefines.LEADER_BOARD.N_PVP}}" },
            "rivals": [
            {{string.Join(",\n", rivals.Select(Line))}}
            ]
            }

            """);
        Console.WriteLine($"{rivals.Count} rivals, on floors {rivals.Min(rival => rival.Save.best_floor)} to {rivals.Max(rival => rival.Save.best_floor)}");
    }

    static List<string> Names() =>
        [.. FirstWords.SelectMany(first => LastWords.Select(last => Joined(first, last))).OrderBy(_ => Dice.Range(0, int.MaxValue)).Take(Count)];

    /// <summary>
    /// Ash and Fox may come out as "Ash Fox", "AshFox42", "Ashfox" or "AshFox".
    /// </summary>
    static string Joined(string first, string last) => Dice.Range(0, 4) switch
    {
        0 => $"{first} {last}",
        1 => $"{first}{last}{Dice.Between(2, 99)}",
        2 => first + last.ToLowerInvariant(),
        _ => first + last,
    };

    static Rival Make(string name, double standing)
    {
        var maker = new RivalMaker(standing);
        // Arguments are evaluated from left to right, so Make has filled the save before
        // Statistics reads it.
        return new($"{Dice.Range(0, int.MaxValue):X8}{Dice.Range(0, int.MaxValue):X8}", maker.Make(name), maker.Statistics());
    }

    static string Line(Rival rival)
    {
        // Members at their defaults are left out, which halves the file that every start reads.
        var blank = JsonNode.Parse(new SaveData().ToJson())!;
        var members = JsonNode.Parse(rival.Save.ToJson())!.AsObject().Where(member => !JsonNode.DeepEquals(member.Value, blank[member.Key]));
        return JsonSerializer.Serialize(new { id = rival.Id, name = rival.Save.display_name, statistics = rival.Statistics, save = members.ToDictionary() });
    }

    sealed record Rival(string Id, SaveData Save, Dictionary<string, int> Statistics);
}
