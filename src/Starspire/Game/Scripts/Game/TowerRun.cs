using System.Text.Json;

namespace Starspire;

/// <summary>What a run leaves behind in the player's state.</summary>
public static class TowerRun
{
    const string ClimbKey = "Climb";

    static UserData Player => UserData.Instance;

    static ClimbGains Gains => new(GameConfig.floor, GameConfig.gold, GameConfig.key, GameConfig.monster, GameConfig.IsSecondTower);

    /// <summary>
    /// Keeps what the run has won so far beside the save, as the climb goes; only a run that earned something books
    /// anything. Only the record is written, in the same file as the save: making the whole save anew at every floor
    /// held up the climb.
    /// </summary>
    public static void Keep()
    {
        if (GameConfig.gold < 1)
            return;
        Preferences.SetString(ClimbKey, JsonSerializer.Serialize(Gains));
        Preferences.Save();
    }

    /// <summary>Adds the run's gains and records, reports the missions, saves and uploads the tower's figures.</summary>
    public static void Book() => Book(Gains);

    /// <summary>A climb that the game ended without booking, as a kill or a crash does, is booked at the next start.</summary>
    public static void BookLeftOver()
    {
        if (Left() is { gold: >= 1 } left)
            Book(left);
        Preferences.Delete(ClimbKey);
    }

    static ClimbGains? Left()
    {
        try
        {
            return JsonSerializer.Deserialize<ClimbGains>(Preferences.GetString(ClimbKey, "null"));
        }
        catch (JsonException)
        {
            return null;
        }
    }

    /// <summary>A run that earned nothing books nothing, but its lost fights stay counted: the lobby reads the save anew.</summary>
    public static void KeepDefeats() => Player.Save("TowerExit", true);

    static void Book(ClimbGains run)
    {
        var player = Player;
        // Forgotten in the very save that books it, so that it is booked once.
        Preferences.Delete(ClimbKey);
        player.gold = Saturate.Add(player.gold, run.gold);
        player.key = Saturate.Add(player.key, run.key);
        player.stats_totalgold = Saturate.Add(player.stats_totalgold, run.gold);
        player.stats_monster_count = Saturate.Add(player.stats_monster_count, run.monster);
        player.best_floor = Math.Max(player.best_floor, run.floor);
        MissionData.ReportMission(MissionTable.KIND.TowerKill, run.monster, true);
        MissionData.ReportMission(MissionTable.KIND.Floor, run.floor, false);
        player.Save("TowerExit", true);
        if (run.second_tower)
            player.UploadScore(VantorDefines.LEADER_BOARD.N_TopTower2, run.floor);
        else
        {
            player.UploadSaved(VantorDefines.LEADER_BOARD.N_TopFloor);
            player.UploadSaved(VantorDefines.LEADER_BOARD.N_TopSecretCard);
        }
    }
}
