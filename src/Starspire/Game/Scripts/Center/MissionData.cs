namespace Starspire;

/// <summary>The three daily missions.</summary>
public static class MissionData
{
    public const float mission_time = 86400;

    public const int MissionsPerDay = 3;

    static UserData Player => UserData.Instance;

    /// <summary>Today's missions, without any whose row the table has lost.</summary>
    public static List<Mission> GetMissions() => Player.mission_list.FindAll(mission => MissionTable.Find(mission.index) != null);

    /// <summary>Draws a new set when there is none, or its day is over.</summary>
    public static void CheckMission()
    {
        if (Player.mission_list.Count > 0 && Player.mssion_remain_time > 0)
            return;
        Player.mssion_remain_time = mission_time;
        VantorDefines.AddNotification();
        Player.mission_list.Clear();
        Player.mission_list.AddRange(DrawLevels(Player.daily_get_day).Select(GetPickMission));
        Player.SaveLocal();
    }

    public static Mission GetPickMission(int level)
    {
        var rows = CSVData.MissionList.FindAll(row => row.Level == level);
        if (rows.Count == 0)
            throw new ContentException($"{CSVData.path}{CSVData.KEY.Mission}.csv has no row of level {level}.");
        var picked = rows[Dice.Range(0, rows.Count)];
        return new(picked.Index, count: 0, Dice.Between(picked.Value1, picked.Value2));
    }

    /// <summary>Adds to, or replaces, the progress of every mission of the kind. A reached mission stays reached.</summary>
    public static void ReportMission(MissionTable.KIND kind, int count, bool is_add)
    {
        var moved = Player.mission_list.FindAll(mission => MissionTable.Find(mission.index)?.GetKind() == kind);
        foreach (var mission in moved)
        {
            if (is_add)
                mission.AddCount(count);
            else if (!mission.IsReached())
                mission.SetCount(count);
        }
        // One save holds every mission's progress.
        if (moved.Count > 0)
            Player.SaveLocal();
    }

    // The longer someone has played, the more often the easy levels drop out.
    static IEnumerable<int> DrawLevels(int day)
    {
        List<int> levels = [1, 2, 3, 4, 5];
        if (day > 10 && Dice.Range(0, 2) == 1)
            levels.Remove(1);
        if (day > 20 && Dice.Range(0, 2) == 1)
            levels.Remove(2);
        return levels.Take(MissionsPerDay);
    }
}
