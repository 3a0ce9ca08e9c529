namespace Starspire;

/// <summary>What a run leaves behind in the player's state.</summary>
public static class TowerRun
{
    static UserData Player => UserData.Instance;

    static ClimbGains Gains => new(GameConfig.floor, GameConfig.gold, GameConfig.key, GameConfig.monster, GameConfig.IsSecondTower);

    /// <summary>Keeps what the run has won so far in the save, as the climb goes; only a run that earned something books anything.</summary>
    public static void Keep()
    {
        if (GameConfig.gold < 1)
            return;
        Player.climb = Gains;
        Player.SaveLocal();
    }

    /// <summary>Adds the run's gains and records, reports the missions, saves and uploads the tower's figures.</summary>
    public static void Book() => Book(Gains);

    /// <summary>A climb that the game ended without booking, as a kill or a crash does, is booked at the next start.</summary>
    public static void BookLeftOver()
    {
        if (Player.climb is { gold: >= 1 } left)
            Book(left);
        Player.climb = null;
    }

    /// <summary>A run that earned nothing books nothing, but its lost fights stay counted: the lobby reads the save anew.</summary>
    public static void KeepDefeats() => Player.Save("TowerExit", true);

    static void Book(ClimbGains run)
    {
        var player = Player;
        player.climb = null;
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
