using System.Text.Json;
using System.Text.Json.Nodes;

namespace Starspire.Backend;

/// <summary>The computer rivals, as read from rivals.json. They hold their places in every version of a board.</summary>
/// <param name="DataKey">The user-data key under which a rival's save is served.</param>
/// <param name="VersionFields">The members of a save that are served as the current version of a statistic.</param>
public sealed record RivalRoster(string DataKey, Dictionary<string, string> VersionFields, List<Rival> Rivals)
{
    public static RivalRoster Empty { get; } = new("", [], []);

    public static RivalRoster Load(string file) => OperatorFile.Read<RivalRoster>(file);

    /// <summary>Rivals have the negative player numbers.</summary>
    internal static long NumberAt(int index) => -1 - index;

    internal string? SaveOf(long player, Func<string, int> currentVersion)
    {
        if (player >= 0)
            return null;
        var save = JsonObject.Create(Rivals[(int)(-1 - player)].Save)!;
        foreach (var (field, statistic) in VersionFields)
            save[field] = currentVersion(statistic);
        return save.ToJsonString();
    }
}

public sealed record Rival(string Id, string Name, Dictionary<string, int> Statistics, JsonElement Save);
