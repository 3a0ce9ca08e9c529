using Starspire.Drive;

namespace Starspire.Tests;

public class TowerJourneys : Journey
{
    const string IntoTheTower = """
        until Menu_Main
        wait 1
        dismiss
        tap btn_spire
        tap Menu_Tower/btn_enter
        until SceneGame/Menu_Main
        """;

    // The first blessing is chosen by hand, the later ones by themselves.
    const string UntilTheFall = """
        until Popup_Bless 120
        tap Popup_Bless/btn_auto
        gone Popup_Bless
        until Popup_Defeat 600
        """;

    static UserData Player => UserData.Instance;

    [Fact]
    public void TheFirstRunIsBookedAndStillThereAfterARestart()
    {
        Start(SampleSaves.Beginner().ToJson());
        Play(IntoTheTower + "\n" + """
            wait 1.5
            audit
            until Popup_Bless 120
            audit
            tap stat_ATK/btn_up
            tap stat_ATK/btn_up
            see stat_ATK/lb_bless (+20%)
            tap btn_reset
            see lb_point +3
            tap stat_ATK/btn_up
            tap stat_HP/btn_up
            tap stat_HP/btn_up
            absent Popup_Bless/btn_reset
            gone Popup_Bless
            """);
        Assert.Equal((20, 10, 6f), (GameConfig.bless_hp, GameConfig.bless_atk, GameConfig.bless_max));
        Play("until Popup_Bless 300\ntap Popup_Bless/btn_auto\nuntil Popup_Defeat/btn_close 600\naudit\nkey back\nuntil Popup_TowerResult\naudit");
        Assert.Equal(["vibrate"], Device.Requests.Where(request => request == "vibrate"));
        var (floor, gold) = (GameConfig.floor, GameConfig.gold);
        Assert.True(gold > 0);
        Play($"""
            see Popup_TowerResult/lb_floor {floor}
            absent btn_secret_book
            tap Popup_TowerResult/btn_close
            until SceneLobby/Menu_Tower
            see lb_best_floor {floor}F
            restart
            until Menu_Main
            expect best_floor {floor}
            expect gold {gold}
            expect stats_challenge_count 1
            expect stats_totalgold {gold}
            """);
        Assert.True(Saved["stats_monster_count"]!.GetValue<int>() >= floor - 1);
    }

    [Fact]
    public void APauseHoldsTheFightAndTheWayOutBooksTheRun()
    {
        var save = SampleSaves.Middle();
        Start(save.ToJson());
        Play(IntoTheTower + "\nwait 4\ntap btn_pause\nuntil Popup_Pause\naudit");
        Assert.Equal((true, 0f, 0f), (GameConfig.is_pause, Clock.Scale, Defines.gameTime));
        var floor = GameConfig.floor;
        Play("wait 5\ntap Popup_Pause/btn_music\nkey back\ngone Popup_Pause");
        Assert.Equal((false, 1f, floor, 0), (GameConfig.is_pause, Clock.Scale, GameConfig.floor, VantorDefines.isBGM));
        // Sent away or asked back during a fight, the battle pauses.
        foreach (var how in new[] { "minimize\nuntil Popup_Pause\nrestore\ntap Popup_Pause/btn_resume\ngone Popup_Pause", "key back\nuntil Popup_Pause" })
        {
            while (!GameConfig.is_battle)
                Step();
            Play(how);
        }
        Play("tap Popup_Pause/btn_resume\ngone Popup_Pause\ntap speed_button");
        // Paused between two fights, the climb goes on at normal speed.
        while (GameConfig.is_battle)
            Step();
        Play("tap btn_pause\ntap Popup_Pause/btn_resume\ngone Popup_Pause");
        Assert.Equal((2f, 1f), (GameConfig.game_speed, Defines.gameTime));
        Play("tap btn_pause\ntap Popup_Pause/btn_music\ntap Popup_Pause/btn_exit");
        // A second way out during the fade finds the run booked already.
        GameManager.Instance!.OnExit();
        Play("until SceneLobby/Menu_Tower");
        Assert.Equal(1, VantorDefines.isBGM);
        Play($"expect gold {save.gold + GameConfig.gold}\nexpect best_floor {save.best_floor}");
    }

    /// <summary>
    /// Escape pauses the climb whenever the pause button would, between two floors too: a strong team spends most of its
    /// climb there, and found the key dead. The pause holds the floor, and Escape closes it again.
    /// </summary>
    [Theory]
    [InlineData(3)]
    [InlineData(5)]
    [InlineData(8)]
    public void EscapePausesTheClimbAtAnyMomentAndClosesThePause(int seconds)
    {
        Start(SampleSaves.Middle().ToJson());
        Play(IntoTheTower + $"\nwait {seconds}\nkey back\nuntil Popup_Pause 1");
        var floor = GameConfig.floor;
        Play("wait 3");
        Assert.Equal(floor, GameConfig.floor);
        Play("key back\ngone Popup_Pause 1\nuntil Popup_Bless 10");
    }

    /// <summary>
    /// The board is given the player's best, not the run's floor: a save whose best never reached the board (an older
    /// version's, or one moved to another backend) ranked by a climb left low.
    /// </summary>
    [Fact]
    public void AClimbLeftLowGivesTheBoardTheBestFloor()
    {
        var save = SampleSaves.Middle();
        save.best_floor = 1234;
        Start(save.ToJson());
        Play(IntoTheTower + """

            see lb_floor 2
            tap btn_pause
            tap Popup_Pause/btn_exit
            until SceneLobby/Menu_Tower/btn_enter
            see lb_best_floor 1234F
            tap Menu_Tower/btn_back
            until Menu_Main
            tap btn_rank
            see rank_top_floor/myRankUI/lb_score 1,234 F
            """);
    }

    /// <summary>Closing the window mid-climb ends the run as leaving the tower does: what it won is the player's, once.</summary>
    [Fact]
    public void ClosingTheWindowMidClimbBooksTheRun()
    {
        var save = SampleSaves.Beginner();
        Start(save.ToJson());
        Play(IntoTheTower + "\nsee lb_floor 3");
        var (floor, gold) = (GameConfig.floor, GameConfig.gold);
        Assert.True(gold > 0);
        Game.Restart();
        var booked = $"until Menu_Main\nexpect gold {save.gold + gold}\nexpect stats_totalgold {gold}\nexpect best_floor {floor}";
        Play(booked);
        Game.Restart();
        Play(booked);
    }

    /// <summary>
    /// A game killed mid-climb loses at most the floor in progress: the next start books what the climb had won, as
    /// leaving the tower would have, and the start after it books nothing again.
    /// </summary>
    [Fact]
    public void AGameKilledMidClimbBooksTheRunAtTheNextStart()
    {
        var save = SampleSaves.Beginner();
        var saveFile = Path.Combine(Folder, "beginner.json");
        File.WriteAllText(saveFile, save.ToJson());
        using (var killed = new GameProcess(Path.Combine(Folder, "player"), IntoTheTower + "\nsee lb_floor 3\ntap btn_pause\nuntil Popup_Pause\nsave\nprint lb_floor\nwait 100000", saveFile))
        {
            Assert.Equal("3", killed.Next());
            killed.Kill();
        }
        Start();
        Play("until Menu_Main\nexpect best_floor 3");
        var gold = (long)Saved["gold"]!;
        Assert.True(gold > save.gold, "The climb's gold was lost.");
        Assert.Equal(gold - save.gold, (long)Saved["stats_totalgold"]!);
        Game.Restart();
        Play($"until Menu_Main\nexpect gold {gold}");
    }

    /// <summary>Left through the pause, the climb gives way to the gate whole, its panels and all, with no hub between.</summary>
    [Fact]
    public void LeavingAClimbArrivesAtTheWholeGate()
    {
        Start(SampleSaves.Beginner().ToJson());
        Play(IntoTheTower + "\nwait 2\ntap btn_pause\ntap Popup_Pause/btn_exit\nuntil SceneLobby/root");
        for (var frame = 0; frame < 60; frame++, Step())
        {
            Assert.Null(Sight.Find("SceneLobby/Menu_Main"));
            Assert.NotNull(Sight.Find("SceneLobby/Menu_Tower/btn_enter"));
        }
    }

    /// <summary>With a secret card waiting, the result has no way back yet, and no empty band at its foot where the way back would be.</summary>
    [Fact]
    public void AResultWithACardWaitingEndsUnderWhatItShows()
    {
        Start(SampleSaves.Beginner().ToJson());
        Play($"{IntoTheTower}\nuntil Popup_Bless 120\ntap Popup_Bless/btn_auto\ngone Popup_Bless");
        GameConfig.floor = PopupTowerResult.SecretFloor - 1;
        Play("until Popup_Defeat 600\ntap Popup_Defeat/btn_close\nuntil Popup_TowerResult/btn_secret_book\nwait 0.5\nabsent Popup_TowerResult/btn_close");
        var frame = Find<PopupTowerResult>("Popup_TowerResult").root!.Children[0].Get<Sprite>()!;
        var foot = Sight.Below(frame.Object).Select(node => node.Get<Widget>()).OfType<Widget>().Min(widget => BoxOf(widget).Min.Y);
        Assert.InRange(foot - BoxOf(frame).Min.Y, 0, 60);
    }

    static Box BoxOf(Widget widget) => widget.Box.Transformed(widget.Object.WorldMatrix);

    /// <summary>The toast of the tenth floor finds a place clear of every fighter and of the words on the floor.</summary>
    [Fact]
    public void TheAchievementToastLeavesTheFightersInView()
    {
        Start(SampleSaves.Beginner().ToJson());
        Play($"{IntoTheTower}\nuntil Popup_Bless 120\ntap Popup_Bless/btn_auto\ngone Popup_Bless");
        GameConfig.floor = 9;
        Play("until go_toast 600\nwait 1");
        var toast = Find<Overlay>("go_toast").Extent!.Value;
        var floor = Sight.Find("SceneGame/Menu_Main")!;
        var figures = Sight.Below(floor).Select(node => node.Get<BattleUnitUI>()).OfType<BattleUnitUI>().ToList();
        Assert.NotEmpty(figures);
        var covered = figures.Where(figure => Overlaps(toast, figure.spr_unit) || Overlaps(toast, figure.lb_level)).Select(figure => figure.Object.ToString());
        Assert.Empty(covered);
    }

    static bool Overlaps(Box area, Widget widget) => widget.Object.IsActive && area.Overlaps(widget.Box.Transformed(widget.Object.WorldMatrix));

    /// <summary>While the next floor slides in under the toast, it makes way for the fighters as they come, not once they stand.</summary>
    [Fact]
    public void TheAchievementToastMakesWayForFightersAsTheyArrive()
    {
        var save = SampleSaves.Beginner();
        save.team_tower.Insert(0, SampleSaves.AddHero(save, index: 2, star: 5, level: 1));
        Start(save.ToJson());
        Play($"{IntoTheTower}\nuntil Popup_Bless 120\ntap Popup_Bless/btn_auto\ngone Popup_Bless");
        GameConfig.floor = 9;
        Play("until go_toast 600");
        var covered = new List<long>();
        for (var frame = 0; frame < 150 && Find<Overlay>("go_toast").Extent is { } toast; frame++, Step())
        {
            var floor = Sight.Find("SceneGame/Menu_Main")!;
            if (Sight.Below(floor).Select(node => node.Get<BattleUnitUI>()).OfType<BattleUnitUI>().Any(figure => Overlaps(toast, figure.spr_unit)))
                covered.Add(frame);
        }
        // It sees a fighter come under it at one frame, and is gone from there at the next.
        var stayed = covered.Where(frame => covered.Contains(frame - 1));
        Assert.True(!stayed.Any(), $"the toast lay over a fighter at frames {string.Join(", ", covered)}");
    }

    [Fact]
    public void AVideoAndThenGemsRaiseTheFallenTeamUntilTheyRunOut()
    {
        var save = SampleSaves.Beginner();
        save.gem = 10;
        Start(save.ToJson());
        Play(IntoTheTower + "\n" + UntilTheFall + "\ntap Popup_Defeat/btn_video\nuntil Popup_Bless 30\ngone Popup_Bless");
        var floor = GameConfig.floor;
        Assert.Equal((1, true), (GameConfig.rebirth_count, GameConfig.is_battle));
        Play("until Popup_Defeat 600\nsee Popup_Defeat/lb_gem (10)");
        Assert.NotEqual(Palette.Danger, Find<Label>("Popup_Defeat/lb_gem").Color);
        Play("tap Popup_Defeat/btn_gem\nuntil Popup_Bless\ngone Popup_Bless\nexpect gem 0");
        Assert.Equal(2, GameConfig.rebirth_count);
        // Videos pay for two rebirths only, and the gems are gone: the popup says why, and the price reads as out of reach.
        Play("until Popup_Defeat 600\nabsent Popup_Defeat/btn_video\nsee Popup_Defeat/btn_empty Videos only pay for a climb's first two rebirths\nwait 0.1");
        Assert.Equal(Palette.Danger, Find<Label>("Popup_Defeat/lb_gem").Color);
        Play("tap Popup_Defeat/btn_gem\nwait 1\nuntil Popup_Defeat\ntap Popup_Defeat/btn_close\nuntil Popup_TowerResult");
        Assert.True(GameConfig.floor >= floor);
        Assert.Equal(2, GameConfig.rebirth_count);
    }

    /// <summary>A phone lays its banner under the fight and shows an interstitial after the result; a desktop shows neither. A video raises the team only when watched to its end, on each.</summary>
    [Theory]
    [InlineData(null)]
    [InlineData(DevicePlatform.Android)]
    [InlineData(DevicePlatform.IPhonePlayer)]
    public void ARunRaisesTheTeamOnlyForAWholeVideoAndShowsAPhonesAds(DevicePlatform? platform)
    {
        var save = SampleSaves.Beginner();
        save.interstitial_time = 300;
        var phone = platform != null;
        Start(save.ToJson(), platform);
        Play($"""
            {(phone ? "tap Popup_Consent/btn_allow" : "")}
            {IntoTheTower}
            wait 1
            {(phone ? "until go_ad" : "absent go_ad")}
            audit
            {UntilTheFall}
            tap Popup_Defeat/btn_video
            until Popup_Tips/btn_skip
            wait 1
            tap Popup_Tips/btn_skip
            gone Popup_Tips
            wait 1
            absent Popup_Bless
            until Popup_Defeat/btn_video
            """);
        Assert.Equal((0, false), (GameConfig.rebirth_count, GameConfig.is_battle));

        Play("tap Popup_Defeat/btn_video\nuntil Popup_Tips/btn_skip\ngone Popup_Tips 20\nuntil Popup_Bless\ngone Popup_Bless\nuntil Popup_Defeat 600\ntap Popup_Defeat/btn_close\nuntil Popup_TowerResult");
        Assert.Equal(1, GameConfig.rebirth_count);
        Play(phone ? "until Popup_Tips/btn_skip\nabsent Popup_Tips/go_reward\naudit\ngone Popup_Tips 10" : "wait 1\nabsent Popup_Tips");
        // The result asked for one on every platform; a desktop has none to show.
        Assert.InRange(Player.interstitial_time, 0, 15);
        Play($"tap Popup_TowerResult/btn_close\nuntil SceneLobby/Menu_Tower\n{(phone ? "until go_ad" : "absent go_ad")}");
    }

    [Fact]
    public void TheAutomaticClimbStartsRunAfterRunAndPaysForEach()
    {
        var save = SampleSaves.Beginner();
        save.gem = 50;
        Start(save.ToJson());
        var cost = ShopETCTable.PriceOf(ShopETCTable.ID_KIND.AUTO_ENTER);
        Play("""
            until Menu_Main
            wait 1
            dismiss
            tap btn_spire
            tap Menu_Tower/btn_auto
            tap NoticePopup/buttonYes
            until SceneGame/Menu_Main 30
            until btn_auto_enter
            absent Popup_Defeat
            until SceneLobby/Menu_Tower 900
            until SceneGame/Menu_Main 30
            until SceneLobby/Menu_Tower 900
            tap Menu_Tower/btn_auto_cancel
            """);
        Assert.True(GameConfig.is_auto);
        Play($"expect stats_challenge_count 2\nexpect gem {50 - 2 * cost}\nwait 5\nabsent SceneGame");
    }

    [Fact]
    public void TheLargestBlessingsGivenMidFightStillLetTheClimbGoOn()
    {
        Start(SampleSaves.Middle().ToJson());
        Play(IntoTheTower);
        for (var frame = 0; frame < 3600 && (GameConfig.floor < 2 || !GameConfig.is_battle); frame++)
            Play("wait 0.02");
        var unblessed = GameManager.Instance!.TowerScreen!.go_floor_current.hero_team.hp_max;
        // All that a run to the top floor can be blessed with, in every stat at once, given in the middle of a fight.
        GameConfig.bless_hp = GameConfig.bless_atk = GameConfig.bless_spd = GameConfig.bless_def = 1290;
        GameConfig.is_auto = true;
        Play("wait 30\naudit");
        Assert.True(GameConfig.floor >= 8, $"Still on floor {GameConfig.floor}.");
        Assert.True(GameManager.Instance.TowerScreen.go_floor_current.hero_team.hp_max > 10 * unblessed);
    }

    /// <summary>A card already owned is shown but not kept again, and its button says so without sending the player to the collection book, where cards are not.</summary>
    [Theory]
    [InlineData(false, "Keep it")]
    [InlineData(true, "Already yours")]
    public void FloorFiveHundredEarnsASecretCard(bool owned, string button)
    {
        var save = SampleSaves.Beginner();
        if (owned)
            save.card_list = [.. CSVData.CardList.Select(card => card.Index)];
        Start(save.ToJson());
        Play(IntoTheTower);
        GameConfig.floor = 499;
        Play($"""
            until Popup_Defeat 120
            tap Popup_Defeat/btn_close
            until Popup_TowerResult/go_500_success
            absent Popup_TowerResult/btn_close
            key back
            wait 1
            audit
            tap btn_secret_book
            until Popup_PickSecretCard
            wait 0.5
            absent Popup_PickSecretCard/btn_close
            until Popup_PickSecretCard/btn_close 5
            see Popup_PickSecretCard/btn_close {button}
            {(owned ? "absent" : "until")} Popup_PickSecretCard/icon_new
            audit
            tap Popup_PickSecretCard/btn_close
            gone Popup_PickSecretCard
            tap Popup_TowerResult/btn_close
            until SceneLobby/Menu_Tower
            expect best_floor 500
            """);
        Assert.Equal(owned ? save.card_list.Count : 1, Saved["card_list"]!.AsArray().Count);
    }

    /// <summary>
    /// A back press in the very first frame of a popup, before it has locked itself or been filled, is not taken for the
    /// player's answer: the floor-500 result still holds the player, and the secret card is still drawn.
    /// </summary>
    [Fact]
    public void ABackPressInTheFirstFrameOfTheResultsWaitsForThem()
    {
        var save = SampleSaves.Beginner();
        (save.best_floor, save.game_speed, save.card_list) = (480, 10, []);
        Start(save.ToJson());
        Play(IntoTheTower);
        GameConfig.floor = 499;
        Play("""
            until Popup_Defeat 120
            tap Popup_Defeat/btn_close
            until Popup_TowerResult
            key back
            wait 1
            until Popup_TowerResult/go_500_success
            tap btn_secret_book
            until Popup_PickSecretCard
            key back
            until Popup_PickSecretCard/icon_new 5
            """);
        Assert.Single(Saved["card_list"]!.AsArray());
    }

    /// <summary>Nor does a back press in the first frame of the bless or the defeat popup skip the blessing or give a rebirth.</summary>
    [Fact]
    public void ABackPressInTheFirstFrameOfTheBlessOrTheDefeatAnswersNothing()
    {
        var save = SampleSaves.Beginner();
        save.gem = 10;
        Start(save.ToJson());
        Play(IntoTheTower + "\nuntil Popup_Bless 120\nkey back\nuntil Popup_Bless/btn_auto 1\ntap Popup_Bless/btn_auto\ngone Popup_Bless");
        Assert.Equal(6, GameConfig.bless_max);

        Play("until Popup_Defeat 600\ntap Popup_Defeat/btn_gem\nuntil Popup_Bless\ngone Popup_Bless\nexpect gem 0\nuntil Popup_Defeat 600\nkey back\nwait 1");
        Assert.Equal(1, GameConfig.rebirth_count);
        Play("absent Popup_Bless\nuntil Popup_Defeat/btn_close\nkey back\nuntil Popup_TowerResult");
    }

    /// <summary>
    /// The pause pressed in the very frame in which the blessing is asked for holds the blessing back until the climb goes
    /// on: opened over the pause, it stood as still as the fight, and nothing could close it.
    /// </summary>
    [Fact]
    public void APauseInTheFrameOfTheBlessingHoldsItUntilTheClimbGoesOn()
    {
        var save = SampleSaves.Middle();
        save.game_speed = 3;
        Start(save.ToJson());
        Play(IntoTheTower);
        var blessing = 0;
        for (; GameManager.Instance?.IsPopup(GameManager.POPUP_LIST.Popup_Bless) != true; blessing++)
            Game.Step();

        // Again, up to the frame before it: the pause's press then lands in the blessing's frame.
        Start(save.ToJson());
        Play(IntoTheTower);
        for (var frame = 1; frame < blessing; frame++)
            Game.Step();
        Play("tap btn_pause\nwait 3\nuntil Popup_Pause/btn_resume");
        Assert.Equal(["Popup_Pause"], GameManager.Instance!.OpenPopupList.Select(popup => popup.Object.Name));
        Play("tap Popup_Pause/btn_resume\nuntil Popup_Bless\ntap Popup_Bless/btn_auto\ngone Popup_Bless\nsee lb_floor 5");
    }

    [Fact]
    public void ALostFightInTheSecondTowerEndsAtItsResult()
    {
        var save = SampleSaves.Beginner();
        save.card_list = [.. CSVData.CardList.Select(card => card.Index)];
        save.is_card_100 = true;
        Start(save.ToJson());
        Play(IntoTheTower + "\nsee lb_title The Eclipse Spire");
        Assert.StartsWith("Images/Dungeon/Tower2_", Find<Sprite>("Menu_Main/sp_bg").Picture!.Name);
        Play("until Popup_TowerResult2 600\naudit\nabsent Popup_Defeat");
        var floor = GameConfig.floor;
        // The first floor already beats a beginner there: the run earns nothing, yet its fall is kept.
        Assert.Equal((1, 0L), (floor, GameConfig.gold));
        Play($"see Popup_TowerResult2/lb_floor {floor}\ntap Popup_TowerResult2/btn_close\nuntil SceneLobby/Menu_Tower\nexpect stats_challenge_count 1");
    }

    /// <summary>A monster far above the team strikes many times a second, yet its numbers stand a line apart, and only a few at once.</summary>
    [Fact]
    public void AFarStrongerMonstersBlowsStandALineApart()
    {
        var save = SampleSaves.Beginner();
        (save.card_list, save.is_card_100) = ([.. CSVData.CardList.Select(card => card.Index)], true);
        Start(save.ToJson());
        Play(IntoTheTower);
        var heroes = Find<GameMenu_Main>("SceneGame/Menu_Main").go_floor_current.hero_team;
        var most = 0;
        for (var sample = 0; sample < 15; sample++)
        {
            Play("wait 0.1");
            var heights = heroes.pool_damage.Object.Children.Where(number => number.IsActive).Select(number => number.Y).Order().ToList();
            most = Math.Max(most, heights.Count);
            Assert.All(heights.Zip(heights.Skip(1)), pair => Assert.True(pair.Second - pair.First >= heroes.damage_spacing - 0.01f, $"{pair.First} and {pair.Second}"));
        }
        Assert.Equal(BattleTeamUI.DamageShown, most);
    }

    /// <summary>
    /// A won floor's pay rises clear of the killing blow's number, which rises on where the monster stood; and a figure's
    /// level stands clear of its picture, which a small monster fills to the bottom.
    /// </summary>
    [Fact]
    public void APaysRiseAndTheLevelsStandClearOfWhatIsBesideThem()
    {
        Start(SampleSaves.Beginner().ToJson());
        Play(IntoTheTower + "\nwait 1");
        var floor = Find<GameMenu_Main>("SceneGame/Menu_Main").go_floor_current;
        Assert.All(floor.hero_team.slots.Concat(floor.monster_team.slots).Where(slot => slot.Object.IsActive), figure =>
            Assert.False(InkOf(figure.lb_level).Overlaps(figure.spr_unit.Box.Transformed(figure.spr_unit.Object.WorldMatrix)), figure.lb_level.Text));

        Play("until reward 120");
        for (var sample = 0; sample < 12; sample++)
        {
            var pay = Sight.Below(Stage.Root).Select(node => node.Get<TowerRewardItem>()).OfType<TowerRewardItem>().Single().lb_gold_reward;
            var numbers = floor.monster_team.pool_damage.Object.Children.Where(number => number.IsActive).Select(number => number.Get<DamageItem>()!.lb_damage);
            Assert.All(numbers, number => Assert.False(InkOf(number).Overlaps(InkOf(pay)), $"{number.Text} on {pay.Text}"));
            Play("wait 0.08");
        }
    }

    static Box InkOf(Label label) =>
        Box.Around(-label.Pivot.Direction() * label.TextSize / 2, label.TextSize).Transformed(label.Object.WorldMatrix);
}
