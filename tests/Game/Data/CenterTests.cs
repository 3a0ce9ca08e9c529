/*
 * Checks the rules for heroes, gear, cards, missions and daily timers against tiny tables. The
 * constructor fills the static CSVData lists and resets the one shared player; each test then
 * changes a row or a field and calls the centre classes, which look up both. Seat and Wear put a
 * hero or an item into the bag and then into a slot. Because tables and player are shared statics,
 * a test sees its own changes in the very next call.
 */
namespace Starspire.Tests;

public sealed class CenterTests : GameTest
{
    public CenterTests()
    {
        CSVData.HeroList = [new() { Index = 1, Class = "Rogue", HP = 12 }];
        // The Knight row comes first and is empty, so a lookup by star alone would find zeros
        // instead of the Rogue's figures.
        CSVData.HeroStatList = [new() { Class = "Knight", Star = 1 }, new() { Class = "Rogue", Star = 1, HP = 100, HP_ADD = 5, ATK = 7 }];
        CSVData.EquipmentsList = [new() { Index = 1, Kind = "Ring", Grade = "A", HP = 99, ATK = 123_456_789, CRI = 10 }];
        CSVData.EquipmentsLevelList = [new() { Level = 0 }, new() { Level = 1, AddRate = 15 }];
        Player.ResetData();
    }

    static UserData Player => UserData.Instance;

    [Fact]
    public void StatsComeOutToTheDigit()
    {
        // The hit points add up as 100 + 12 * 5 from the hero's own row + 9 * 5 for the levels
        // above the first. A new hero therefore has 160.
        Assert.Equal(205, UnitCenter.GetUnitStats(new(level: 10, star: 1, index: 1)).hp);
        var item = EquipCenter.GetStats(new(1) { level = 1 });
        // Level 1 adds 15 percent: 99 gains 14.85, cut to 14. The attack bonus would be
        // 18,518,518.35 exactly; 18,518,520 is what single precision gives, so reckoning it in
        // another type breaks this figure.
        Assert.Equal((113, 123_456_789 + 18_518_520, 11.5f), (item.hp, item.attack, item.critical));
    }

    [Fact]
    public void PowerCountsTheGearAndStopsAtTheLimit()
    {
        Seat(UnitCenter.MakeUnit(1, 1), UnitCenter.TEAM_KIND.PVP);
        Wear(EquipCenter.MakeItem(1));
        // Power is the attack of hero and gear plus a tenth of their joint hit points: 259 / 10 =
        // 25.
        Assert.Equal(7 + 123_456_789 + (160 + 99) / 10, UnitCenter.GetMyTeamPower(Player.team_pvp));
        CSVData.EquipmentsList[0].SPD = int.MaxValue;
        Assert.Equal(int.MaxValue, UnitCenter.GetMyTeamPower(Player.team_pvp));
    }

    [Fact]
    public void GearTooStrongForItsNumberJoinsTheTowerAndTheRaidAtTheLimit()
    {
        var hero = UnitCenter.MakeUnit(1, 1);
        Seat(hero, UnitCenter.TEAM_KIND.TOWER);
        UnitCenter.SetHeroSlot(UnitCenter.TEAM_KIND.RAID, 0, hero.unique_no);
        CSVData.EquipmentsList[0].HP = 3_000_000_000;
        Wear(EquipCenter.MakeItem(1));

        GameConfig.Init();
        RaidConfig.Init();
        // Three billion does not fit an int, so the gear's share stops at int.MaxValue. The team's
        // total is a long and can still add the hero's 160 on top.
        Assert.Equal((int.MaxValue, int.MaxValue), (GameConfig.equip_hp, RaidConfig.equip_hp));
        Assert.Equal(160L + int.MaxValue, GameConfig.GetHeroTeamTotal().hp);

        // No second Init is needed: the total looks the hero's row up again, and must stop at
        // long.MaxValue rather than wrap when the gear is added.
        CSVData.HeroStatList[1].HP = long.MaxValue;
        Assert.Equal(long.MaxValue, GameConfig.GetHeroTeamTotal().hp);
    }

    [Fact]
    public void WhatLeavesTheBagLeavesItsSlots()
    {
        var (hero, item) = (UnitCenter.MakeUnit(1, 1), EquipCenter.MakeItem(1));
        Seat(hero, UnitCenter.TEAM_KIND.TOWER);
        // The hero sits in two teams at once, so removal has to clear the slots of each team, not
        // just the first one found.
        UnitCenter.SetHeroSlot(UnitCenter.TEAM_KIND.RAID, 9, hero.unique_no);
        Wear(item);

        UnitCenter.RemoveUnit(hero.unique_no);
        EquipCenter.RemoveInventory(item.unique_no);

        Assert.False(UnitCenter.IsTeam(hero.unique_no) || EquipCenter.IsEquip(item.unique_no));
        Assert.Equal(0, Player.unit_inventory.Count + Player.equip_inventory.Count);
    }

    /// <summary>
    /// Index 99 is in none of the tables. Lists, totals and reports pass over such entries, yet the
    /// player's own lists still hold them at the end, so an unknown entry is not deleted from the
    /// save.
    /// </summary>
    [Fact]
    public void WhatTheTablesDoNotKnowIsSkippedAndKept()
    {
        Seat(UnitCenter.MakeUnit(1, index: 99), UnitCenter.TEAM_KIND.TOWER);
        Wear(EquipCenter.MakeItem(index: 99));
        Player.mission_list.Add(new(index: 99, 0, 5));
        MissionData.ReportMission(MissionTable.KIND.Floor, 3, is_add: false);
        CSVData.CardList = [new() { Index = 1, HP = 100, Point = 10 }];
        Player.card_list.AddRange([1, 99]);

        Assert.Equal((100, 10), (CardCenter.GetTotalHP(), CardCenter.GetTotalPoints()));
        Assert.Empty(UnitCenter.GetInventory());
        Assert.Empty(EquipCenter.GetInventory());
        Assert.Empty(MissionData.GetMissions());
        Assert.Equal((0, 0), (UnitCenter.GetTeamSlotCount(UnitCenter.TEAM_KIND.TOWER), UnitCenter.GetMyTeamPower(Player.team_tower)));
        Assert.Equal((1, 1, 0), (Player.unit_inventory.Count, Player.equip_inventory.Count, Player.mission_list[0].count));
    }

    /// <summary>
    /// An adding report is capped at the goal, even where 95 + int.MaxValue would overflow. A plain
    /// report replaces the count, also downward, as 30 becomes 12; only a finished mission keeps
    /// its 100. The mission of another kind stays at 0.
    /// </summary>
    [Theory]
    [InlineData("Summon", true, 95, 10, 100)]
    [InlineData("Summon", true, 95, int.MaxValue, 100)]
    [InlineData("Floor", false, 30, 12, 12)]
    [InlineData("Floor", false, 100, 12, 100)]
    public void ReportsMoveAMissionButNeverUndoIt(string kind, bool adds, int before, int reported, int after)
    {
        CSVData.MissionList = [new() { Index = 1, Kind = kind }, new() { Index = 2, Kind = "Card" }];
        Player.mission_list = [new(1, before, 100), new(2, 0, 100)];
        MissionData.ReportMission(Enum.Parse<MissionTable.KIND>(kind), reported, adds);
        Assert.Equal([after, 0], Player.mission_list.Select(mission => mission.count));
    }

    [Fact]
    public void AReportSavesOnceHoweverManyMissionsItMoves()
    {
        Vantor_Scene.instance = new() { dummy_cammera = new() };
        CSVData.MissionList = [.. Enumerable.Range(1, 3).Select(index => new MissionTable { Index = index, Kind = "Summon" })];
        Player.mission_list = [new(1, 0, 100), new(2, 0, 100), new(3, 0, 100)];
        MissionData.ReportMission(MissionTable.KIND.Summon, 2, is_add: true);
        // Each save raises the version by one, so 1 after a reset means a single save for all
        // three missions.
        Assert.Equal(1, Player.save_version);
        Assert.Equal([2, 2, 2], Player.mission_list.Select(mission => mission.count));
    }

    [Theory]
    [InlineData(10, "123")]
    [InlineData(11, "123 234")]
    [InlineData(21, "123 134 234 345")]
    public void MissionsGetHarderWithTheDays(int day, string sets)
    {
        // Index equals level here, so the joined indexes spell out the levels drawn: 234 is one
        // mission each of levels 2, 3 and 4.
        CSVData.MissionList = [.. Enumerable.Range(1, 5).Select(level => new MissionTable { Index = level, Level = level })];
        Player.daily_get_day = day;
        SortedSet<string> drawn = [];
        for (var i = 0; i < 60; i++)
        {
            // A remaining time of 0 makes CheckMission draw afresh. Sixty draws are meant to show
            // every possible set: one with a chance of a quarter would be missed about three times
            // in a hundred million.
            Player.mssion_remain_time = 0;
            MissionData.CheckMission();
            drawn.Add(string.Concat(Player.mission_list.Select(mission => mission.index)));
        }
        Assert.Equal(sets.Split(' '), drawn);
    }

    /// <summary>
    /// The first day's bonus is due at once; later ones need 86,400 seconds since the last, so
    /// 86,399 is too early. Day 8 lies past the final day, 7, and gets nothing however long the
    /// wait.
    /// </summary>
    [Theory]
    [InlineData(1, 0, true)]
    [InlineData(2, 86399, false)]
    [InlineData(2, 86400, true)]
    [InlineData(8, 86400, false)]
    public void TheDailyBonusComesOnceADayUntilTheLast(int day, double waited, bool due)
    {
        (LobbyConfig.daily_final_day, Player.daily_get_day, Player.daily_get_time, Player.total_time) = (7, day, 50, 50 + waited);
        Assert.Equal(due, LobbyConfig.IsActiveDailyBonus());
    }

    [Fact]
    public void EveryNumberIsIssuedOnceAndIsNewUntilAskedAbout()
    {
        // Heroes and items draw from one counter, so a number is unique across both. Asking
        // whether a number is new also uses up its newness, for that number alone.
        Assert.Equal((1, 2), (UnitCenter.MakeUnit(1, 1).unique_no, EquipCenter.MakeItem(1).unique_no));
        Assert.Equal((true, false, true), (Player.IsNewUniqueNo(2), Player.IsNewUniqueNo(2), Player.IsNewUniqueNo(1)));
    }

    [Fact]
    public void OnlyTheThirdStartInARowOnTheVerySamePixelLooksLikeAMachine()
    {
        (int X, int Y)[] taps = [(100, 200), (100, 200), (100, 200), (100, 200), (100, 201), (100, 201)];
        // Select is lazy: move, frame and question run tap by tap when the assertion reads the
        // answers. One pixel of difference starts the count again.
        var answers = taps.Select(tap =>
        {
            Input.Move(new(tap.X, tap.Y));
            Step();
            return LobbyConfig.IsMacro();
        });
        Assert.Equal([false, false, true, true, false, false], answers);
    }

    /// <summary>
    /// The ad is due from exactly 300 on, and a negative clock counts as due too. A player who is
    /// not allowed ads keeps the clock unchanged.
    /// </summary>
    [Theory]
    [InlineData(true, 299.9f, 299.9f)]
    [InlineData(true, 300, 0)]
    [InlineData(true, -1, 0)]
    [InlineData(false, 300, 300)]
    public void AFullScreenAdWaitsItsTimeAndRestartsTheClock(bool allowed, float since, float after)
    {
        (Player.is_interstitial, Player.interstitial_time) = (allowed, since);
        Player.ShowInterstitial(300);
        Assert.Equal(after, Player.interstitial_time);
    }

    static void Seat(UnitData hero, UnitCenter.TEAM_KIND team)
    {
        // The bag comes first, because the slot holds only the hero's number, which is looked up
        // there.
        UnitCenter.AddInventory(hero);
        UnitCenter.SetHeroSlot(team, 0, hero.unique_no);
    }

    static void Wear(EquipData item)
    {
        EquipCenter.AddInventory(item);
        EquipCenter.SetSlot(item.kind, item.unique_no);
    }
}
