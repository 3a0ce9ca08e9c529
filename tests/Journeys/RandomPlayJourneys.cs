using Starspire.Drive;

namespace Starspire.Tests;

/// <summary>A careless player taps and drags about the whole game from several saves; nothing breaks, and nothing locks up.</summary>
public sealed class RandomPlayJourneys : Journey
{
    // A new player has no save at all, and starts by choosing and naming a first hero.
    static readonly Dictionary<string, Func<SaveData?>> samples = new()
    {
        ["New"] = () => null,
        ["Beginner"] = SampleSaves.Beginner,
        ["Middle"] = SampleSaves.Middle,
        ["Late"] = SampleSaves.Late,
        ["Crowded"] = SampleSaves.Crowded,
        ["FullBag"] = SampleSaves.FullBag,
        ["Climbing"] = SampleSaves.Beginner,
    };

    // Where a player is led by hand before the careless play: the tower's popups are seldom reached by chance.
    static readonly Dictionary<string, string> ledTo = new()
    {
        ["Climbing"] = "until Menu_Main\nwait 1\ndismiss\ntap btn_spire\ntap Menu_Tower/btn_enter\nuntil SceneGame/Menu_Main",
    };

    /// <summary>More frames, for a long run: STARSPIRE_RANDOM_FRAMES=333334 dotnet test tests --filter RandomPlay.</summary>
    static long Frames => long.TryParse(Environment.GetEnvironmentVariable("STARSPIRE_RANDOM_FRAMES"), out var frames) ? frames : 10_000;

    /// <summary>Other seeds, for a long run: STARSPIRE_RANDOM_SEED=7.</summary>
    static int FirstSeed => int.TryParse(Environment.GetEnvironmentVariable("STARSPIRE_RANDOM_SEED"), out var seed) ? seed : 0;

    public static TheoryData<string, int> Players => new() { { "New", 0 }, { "Beginner", 1 }, { "Middle", 2 }, { "Late", 3 }, { "Crowded", 4 }, { "FullBag", 5 }, { "Climbing", 6 } };

    [Theory]
    [MemberData(nameof(Players))]
    public void A_careless_player_breaks_nothing(string sample, int seed)
    {
        seed += FirstSeed;
        var player = new RandomPlayer(Start(samples[sample]()?.ToJson(), seed: seed), seed);
        if (ledTo.TryGetValue(sample, out var script))
            Play(script);
        player.Play(Frames);
        Console.Error.WriteLine($"{sample}, seed {seed}: {player.Frames} frames, {player.Restarts} restarts, {player.Reached.Count} screens: {string.Join(' ', player.Reached)}");
        Assert.Contains("SceneLobby", player.Reached);
    }

    [Fact]
    public void A_question_left_open_by_a_scene_that_has_gone_is_answered_without_it()
    {
        var save = SampleSaves.Beginner();
        save.gold = 50_000;
        Start(save.ToJson());
        Play("until Menu_Main\ndismiss\ntap btn_summon\ntap Menu_Summon/btn_cost_gold\nuntil NoticePopup/buttonYes");

        // As when a climb began a frame before the summon was asked for.
        Vantor_Scene.Instance!.Go(Vantor_Scene.SceneName.SceneGame);
        Play("until SceneGame\ntap NoticePopup/buttonYes\ngone NoticePopup/buttonYes\nwait 1");
        Assert.Equal((50_000L, 1), (UserData.Instance.gold, UserData.Instance.unit_inventory.Count));
    }

    [Fact]
    public void A_game_that_takes_no_press_for_half_a_minute_is_a_fault()
    {
        var player = new RandomPlayer(Start(SampleSaves.Beginner().ToJson()), seed: 1);
        Play("until Menu_Main\ndismiss");
        VantorDefines.SetTouch(false);
        var fault = Assert.Throws<DriveException>(() => player.Play(frames: 60 * 60));
        Assert.Contains("no press has reached a button (input is off)", fault.Message);
    }

    /// <summary>The moment a countdown ends, before the screen has had a frame to see it.</summary>
    [Theory]
    [InlineData("tap btn_vip\nuntil Popup_VIPPackage/btn_buy", "the VIP package is still offered after its end")]
    [InlineData("tap btn_raid\nuntil Menu_Raid/btn_auto", "the raid tab shows the wounds 1,000 / ")]
    [InlineData("tap btn_mission\nuntil Popup_Mission/btn_close", "the missions of a day that has ended are still shown")]
    public void A_screen_that_outlives_its_countdown_is_stale(string open, string complaint)
    {
        var save = SampleSaves.Middle();
        (save.raid_hp, save.raid_remain_time, save.package_time) = (1000, 600, PackageTable.Find(PackageTable.ID_KIND.VIP)!.StartTime);
        Start(save.ToJson());
        Play("until Menu_Main\ndismiss\n" + open);
        Assert.Null(RandomPlayer.Stale());
        var player = UserData.Instance;
        (player.package_time, player.raid_remain_time, player.mssion_remain_time) = (PackageTable.Find(PackageTable.ID_KIND.VIP)!.EndTime + 1, 0, 0);
        Assert.StartsWith(complaint, RandomPlayer.Stale());
    }

    public static TheoryData<string, Action<SaveData>> Breakages => new()
    {
        { "gold is -1", save => save.gold = -1 },
        { "gem is -5", save => save.gem = -5 },
        { "team_pvp names 9999", save => save.team_pvp[1] = 9999 },
        { "team_raid names", save => save.unit_inventory.RemoveAll(unit => unit.unique_no == save.team_raid[^1]) },
        { "equip_list names", save => save.equip_inventory.RemoveAt(save.equip_inventory.FindIndex(item => save.equip_list.Contains(item.unique_no))) },
    };

    [Theory]
    [MemberData(nameof(Breakages))]
    public void A_state_with_a_debt_or_a_stranger_in_a_slot_is_broken(string complaint, Action<SaveData> breaking)
    {
        Assert.Null(RandomPlayer.Broken(SampleSaves.Middle()));
        var save = SampleSaves.Middle();
        breaking(save);
        Assert.StartsWith(complaint, RandomPlayer.Broken(save));
    }
}
