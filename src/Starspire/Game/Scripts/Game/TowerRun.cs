namespace Starspire;

/// <summary>What a run leaves behind in the player's state.</summary>
public static class TowerRun
{
    /// <summary>Adds the run's gains and records, reports the missions, saves and uploads the tower's figures.</summary>
    public static void Book()
    {
        var player = UserData.Instance;
        player.gold = Saturate.Add(player.gold, GameConfig.gold);
        player.key = Saturate.Add(player.key, GameConfig.key);
        player.stats_totalgold = Saturate.Add(player.stats_totalgold, GameConfig.gold);
        player.stats_monster_count = Saturate.Add(player.stats_monster_count, GameConfig.monster);
        player.best_floor = Math.Max(player.best_floor, GameConfig.floor);
        MissionData.ReportMission(MissionTable.KIND.TowerKill, GameConfig.monster, true);
        MissionData.ReportMission(MissionTable.KIND.Floor, GameConfig.floor, false);
        player.Save("TowerExit", true);
        if (GameConfig.IsSecondTower)
            player.UploadScore(VantorDefines.LEADER_BOARD.N_TopTower2, GameConfig.floor);
        else
        {
            player.UploadSaved(VantorDefines.LEADER_BOARD.N_TopFloor);
            player.UploadSaved(VantorDefines.LEADER_BOARD.N_TopSecretCard);
        }
    }

    /// <summary>A run that earned nothing books nothing, but its lost fights stay counted: the lobby reads the save anew.</summary>
    public static void KeepDefeats() => UserData.Instance.Save("TowerExit", true);
}
