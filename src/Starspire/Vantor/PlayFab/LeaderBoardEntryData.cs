namespace Starspire;

/// <summary>One cached leaderboard.</summary>
public sealed class LeaderBoardEntryData(string StatisticName = "", LeaderBoardEntryData.KIND kind = default, bool isUpdate = false)
{
    public string StatisticName = StatisticName;
    public int version;

    /// <summary>Filled, and not yet drawn by anyone.</summary>
    public bool isUpdate = isUpdate;
    public KIND kind = kind;
    public List<PlayerLeaderboardEntry> list = [];

    public enum KIND { GLOBAL, GLOBAL_AROUND, FRIENDS }
}
