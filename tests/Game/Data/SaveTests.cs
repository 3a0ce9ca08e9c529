/*
 * Tests how the player's data is saved, loaded and repaired, mostly through the one UserData
 * instance and the text under its key in Preferences. The constructor loads the tables and then
 * the player, so each test starts from a loaded save. LoadText stores raw text and loads it, which
 * lets a test feed in what the game would not write itself. Other players' saves go through
 * OtherPlayer.Read and must leave the stored one alone.
 */
using System.Text.Json.Nodes;

namespace Starspire.Tests;

public sealed class SaveTests : GameTest
{
    /// <summary>
    /// The save's keys in the order they are written. The test compares the whole sequence, so
    /// adding, renaming or moving a field means changing this list, and spellings must match the
    /// stored ones exactly.
    /// </summary>
    const string Keys =
        "display_name locale device save_version join_date last_save account ver gem key stone pvp_ticket pvp_grade pvp_rune " +
        "pvp_point pvp_win pvp_lose pvp_version gold best_floor best_boss game_speed unique_no unit_bag equipment_bag " +
        "stats_monster_count stats_challenge_count stats_totalgold raid_index raid_hp raid_remain_time daily_get_day " +
        "daily_get_time video_count mssion_remain_time server_time quit_time play_time total_time package_time pvp_charge_time " +
        "video_time interstitial_time is_card_100 is_free_summon is_ban is_banner is_interstitial is_review is_privacy " +
        "is_notification is_high_quaility is_vibration is_googledown use_coupon cpi_list purchase_list team_tower team_raid " +
        "team_pvp equip_list jewel_list card_list unit_inventory equip_inventory jewel_inventory mission_list receipt";

    public SaveTests()
    {
        Vantor_Scene.instance = new() { dummy_cammera = new() };
        CSVData.LoadDataAll();
        Player.Load();
    }

    static UserData Player => UserData.Instance;

    [Fact]
    public void ASaveReadBackIsWrittenAgainTheSame()
    {
        Assert.Equal((1, 1, "06/10/2026 12:00:00"), (Player.save_version, Player.daily_get_day, Player.join_date));
        (Player.display_name, Player.gold, Player.video_time, Player.unique_no) = ("별 \"Ada\"", long.MaxValue, 0.1f, 6);
        Player.unit_inventory.Add(new(level: 3, star: 4, index: 1, unique_no: 2));
        Player.equip_inventory.Add(new(5, 6));
        Player.mission_list.Add(new(1, 8, 90));
        Player.SaveLocal();
        var first = Player.GetSaveData();

        Player.Load();
        Player.SaveLocal();

        // Each SaveLocal adds one to the version, from 1 to 2 and then 3; nothing else may differ
        // after the round trip.
        Assert.Equal(first.Replace("\"save_version\":2", "\"save_version\":3"), Player.GetSaveData());
        Assert.Equal(Keys.Split(' '), JsonNode.Parse(first)!.AsObject().Select(entry => entry.Key));
        Assert.Contains("""[{"index":1,"unique_no":2,"level":3,"star":4}]""", first);
        Assert.Contains("""[{"index":5,"unique_no":6,"level":0}]""", first);
        Assert.Contains("""[{"index":1,"count":8,"value":90,"is_reward":false}]""", first);
        Assert.DoesNotContain(Device.Identity, first);
    }

    [Fact]
    public void ALoadTidiesWhatItReads()
    {
        (CSVData.JewelList, CSVData.JewelLevelList) = (CSVData.GetJewelList(), CSVData.GetJewelLevelList());
        LoadText("""
            {"team_tower":[7,7,8],"team_raid":null,"card_list":[3,3,5],"is_card_100":true,"locale":null,"play_time":-4,"new":1,
             "total_time":"NaN","video_time":"-Infinity","unique_no":2,"unit_inventory":[null,{"index":1,"unique_no":7,"level":1,"star":1}],
             "equip_inventory":[{"index":1,"unique_no":-1}],"jewel_inventory":[{"index":1,"unique_no":9},{"index":1,"unique_no":9}],"jewel_list":[9,9]}
            """);
        // Unit 7 is the only one owned: its repeat and the unknown 8 become -1, and the team is
        // filled up to four places.
        Assert.Equal([7, -1, -1, -1], Player.team_tower);
        Assert.Equal(Enumerable.Repeat(-1, 10), Player.team_raid);
        Assert.Equal([9, -1], Player.jewel_list);
        Assert.Equal([3, 5], Player.card_list);
        Assert.Single(Player.unit_inventory);
        Assert.Equal((false, "", 0d, 1), (Player.is_card_100, Player.locale, Player.play_time, Player.daily_get_day));
        Assert.Equal((0d, 0f), (Player.total_time, Player.video_time));
        // The saved counter of 2 lags behind the highest number in use, 9. So the item with -1
        // gets 10, the second jewel numbered 9 gets 11, and the next free number is 12.
        Assert.Equal([10, 9, 11], Player.equip_inventory.Concat<Gear>(Player.jewel_inventory).Select(item => item.unique_no));
        Assert.Equal(12, Player.GetUniqueNo());
    }

    [Theory]
    [InlineData("{\"gem\":", true, 42)]
    [InlineData("null", true, 42)]
    [InlineData("{\"gem\":\"many\"}", false, 0)]
    public void ADamagedSaveIsKeptAsideAndTheLastGoodOneUsed(string damaged, bool hasLastGood, int gems)
    {
        Player.gem = 42;
        Player.SaveLocal();
        // With no last good save either, the player starts anew with 0 gems.
        if (!hasLastGood)
            Preferences.Delete(UserData.LastGoodKey);

        LoadText(damaged);

        Assert.Equal(gems, Player.gem);
        // The current save must be readable again, not still the damaged text.
        Assert.Equal(gems, SaveData.TryParse(Player.GetSaveData())!.gem);
        Assert.Equal(damaged, Preferences.GetString("REAL_SAVE_DAMAGED_1"));
    }

    [Fact]
    public void AnotherPlayersSaveKeepsOnlyWhatIsPossibleGoesByTheBackendsNameAndIsNeverSaved()
    {
        CSVData.LoadDataAll();
        var mine = Player.GetSaveData();
        var other = OtherPlayer.Read(new SaveData
        {
            display_name = "Somebody Else Entirely",
            unit_inventory = [new(1, 1, 1, 1), new(1, 1, index: 999, 2), new(1, star: 8, 1, 3), new(level: 9999, 1, 1, 4), new(1, 1, 1, 5)],
            team_pvp = [1, 2, 3, 4, 5],
            team_tower = [5, 5, 1],
            equip_inventory = [new(1, 6), new(1, 7), new(index: 999, 8)],
            equip_list = [6, 7, 8],
        }.ToJson(), "0123456789", "Vega")!;
        other.SaveLocal();

        // Units 2 and 3 are dropped for an impossible index and star, yet 4 keeps its place; the
        // fifth entry exceeds the four places.
        Assert.Equal([1, -1, -1, 4], other.team_pvp);
        // Unit 4 is second from the end; its level of 9999 is lowered to the maximum instead of
        // the unit being dropped.
        Assert.Equal(CSVData.HeroStatList[0].LV_MAX, other.unit_inventory[^2].level);
        Assert.Equal([5, -1, 1, -1], other.team_tower);
        // Item 7 has the same index as 6, and 8 has an index of 999, so only 6 stays equipped.
        Assert.Equal([6, -1, -1, -1, -1, -1, -1], other.equip_list);
        Assert.Equal("Vega", other.display_name);
        Assert.Equal(mine, Player.GetSaveData());
        Assert.All(["", "null", "[]", "{\"gem\":1e99}"], text => Assert.Null(OtherPlayer.Read(text, "0123456789", "Vega")));
    }

    [Fact]
    public void CurrenciesNeitherWrapNorGoIntoDebt()
    {
        foreach (var kind in Enum.GetValues<Reward.KIND>())
        {
            Player.Earn(kind, 10);
            // Neither refused payment may change the amount: 10 less the 9 paid next must leave
            // exactly 1.
            Assert.False(Player.TryPay(kind, 11) || Player.TryPay(kind, -1));
            Assert.True(Player.TryPay(kind, 9));
            Assert.Equal(1, Player.Amount(kind));
            Player.Earn(kind, long.MaxValue);
            // Adding to the remaining 1 would overflow, so the amount stops at the limit of its
            // type, which is long for gold and int for the rest.
            Assert.Equal(kind == Reward.KIND.GOLD ? long.MaxValue : int.MaxValue, Player.Amount(kind));
        }
    }

    [Fact]
    public void ADayLongCountdownKeepsTimeAndAFullTicketBoxWaits()
    {
        (Player.mssion_remain_time, Player.pvp_ticket) = (86400, LobbyConfig.pvp_ticket_max);
        Clock.Advance(FrameSeconds);
        // An hour of frames at 60 a second takes 3600 from 86400. Single precision would fail
        // here: near 86400 its steps are 1/128, so each 1/60 would round to 2/128 and only 3375
        // seconds would go.
        for (var frame = 0; frame < 60 * 3600; frame++)
            Player.PlayTime();
        Assert.Equal(82800, Player.mssion_remain_time, tolerance: 0.1);
        Assert.Equal(0, Player.pvp_charge_time);
    }

    static void LoadText(string text)
    {
        Preferences.SetString(VantorDefines.SaveKey, text);
        Player.Load();
    }
}
