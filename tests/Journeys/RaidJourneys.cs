/*
 * Plays raids from the raid tab through fight, result popup and chest, and checks what each step
 * leaves in the save. Most journeys begin with ToTheRaidTab and compare printed numbers with the
 * boss's row in RaidTable. Outmatched gives a boss that survives, so wounds can be followed from
 * fight to fight, while the plain sample save beats the first boss. WinTheFirstBossAndRestart
 * breaks off at the victory, to show what was stored by then.
 */
using Starspire.Drive;

namespace Starspire.Tests;

public class RaidJourneys : Journey
{
    /// <summary>
    /// Ends without a line break, so scripts appended to it begin with an empty line; without that,
    /// their first command would run into the last one here.
    /// </summary>
    internal const string ToTheRaidTab = """
        until Menu_Main
        dismiss
        tap btn_raid
        until Menu_Raid/btn_auto
        """;

    /// <summary>
    /// Labels group their digits, so "42,200" becomes 42200. A label that still shows question
    /// marks would throw.
    /// </summary>
    static long Number(string text) => long.Parse(text.Replace(",", ""));

    // A boss that outlasts the sample team: each fight takes off a few thousand of its 42,200.
    static SaveData Outmatched()
    {
        var save = SampleSaves.Middle();
        save.raid_index = 20;
        return save;
    }

    [Fact]
    public void TheAutomaticRaidCarriesTheBossWoundsFromFightToFightUntilTheWindowEnds()
    {
        var save = Outmatched();
        var full = RaidTable.Find(20)!.HP;
        Start(save.ToJson());
        var seen = Play(ToTheRaidTab + """

            tap Menu_Raid/btn_auto
            until Menu_Main/monster_team
            print Menu_Main/monster_team/n_hp
            until Popup_RaidResult/go_defeat 60
            absent Popup_RaidResult/btn_close
            print Popup_RaidResult/lb_damage
            print Popup_RaidResult/lb_remain_hp
            until Menu_Raid/panel_auto_cancel
            print Menu_Raid/lb_raid_hp
            until Menu_Main/monster_team 10
            print Menu_Main/monster_team/n_hp
            until Popup_RaidResult/go_defeat 60
            print Popup_RaidResult/lb_damage
            print Popup_RaidResult/lb_remain_hp
            until Menu_Raid/panel_auto_cancel
            tap Menu_Raid/btn_auto_cancel
            until Menu_Raid/btn_auto
            """);
        // Play returns the printed texts in the order of the print commands. The tab's text stays
        // a string because it holds two numbers.
        var (start1, damage1, left1, tab, start2, damage2, left2) =
            (Number(seen[0]), Number(seen[1]), Number(seen[2]), seen[3], Number(seen[4]), Number(seen[5]), Number(seen[6]));
        Assert.Equal(full, start1);
        // The first fight has to wound the boss without killing it, or there would be nothing to
        // carry over.
        Assert.InRange(damage1, 1, full - 1);
        // With 42,200 hit points and 3,000 damage, 39,200 must remain, and the second fight below
        // has to start from that number.
        Assert.Equal(full - damage1, left1);
        Assert.Equal($"{Defines.ReplacePrice(left1)} / {Defines.ReplacePrice(full)}", tab);
        Assert.Equal(left1, start2);
        Assert.Equal(left1 - damage2, left2);
        Assert.Equal(left2, (long)Saved["raid_hp"]!);
        // Two fights were begun, and each took one key.
        Assert.Equal(save.key - 2, (int)Saved["key"]!);
        Assert.False(LobbyConfig.is_auto_raid);

        // Long enough away for the window to close: the boss has healed. A fight left through the pause books nothing.
        Start(now: Noon.AddSeconds(RaidTable.Find(20)!.ChallengeTime + 60));
        // Once the window has closed, the tab shows question marks until a new fight begins, and
        // that fight meets the boss at full strength.
        var healed = Play(ToTheRaidTab + """

            see Menu_Raid/lb_raid_hp ????? / ?????
            tap Menu_Raid/btn_raid
            until Menu_Main/monster_team
            print Menu_Main/monster_team/n_hp
            until Popup_ReadyGo
            gone Popup_ReadyGo
            wait 1
            minimize
            restore
            until Popup_Pause
            see Popup_Pause/btn_exit Leave the raid
            tap Popup_Pause/btn_exit
            until Menu_Raid/btn_raid
            print Menu_Raid/lb_raid_hp
            """);
        Assert.Equal(full, Number(healed[0]));
        Assert.Equal($"{Defines.ReplacePrice(full)} / {Defines.ReplacePrice(full)}", healed[1]);
        // Leaving through the pause books no damage, but the key stays spent: the third of this
        // journey.
        Assert.Equal((full, save.key - 3), ((long)Saved["raid_hp"]!, (int)Saved["key"]!));
    }

    [Fact]
    public void AKillEndsTheAutomaticRaidAndItsChestPaysAndCallsTheNextBoss()
    {
        var save = SampleSaves.Middle();
        var (first, second) = (RaidTable.Find(1)!, RaidTable.Find(2)!);
        Start(save.ToJson());
        // Back is pressed on the victory and again while the gear is being picked. Neither may
        // close its popup, so the chest's button and the close button must still be there
        // afterwards.
        var seen = Play(ToTheRaidTab + """

            tap Menu_Raid/btn_auto
            until Popup_RaidResult/go_victory 60
            absent Popup_RaidResult/btn_close
            see Popup_RaidResult/lb_remain_hp 0
            print Popup_RaidResult/lb_damage
            key back
            wait 2
            until Popup_RaidResult/btn_secret_reward
            audit
            tap Popup_RaidResult/btn_secret_reward
            until Popup_PickEquipments
            key back
            until Popup_PickEquipments/btn_close
            audit
            print Popup_PickEquipments/lb_grade
            tap Popup_PickEquipments/btn_close
            until Popup_RaidResult/go_equipment
            see Popup_RaidResult/lb_gold 2,000G
            audit
            tap Popup_RaidResult/btn_close
            until Menu_Raid/btn_auto
            see Menu_Raid/lb_raid_stage BOSS L. 2
            """);
        // A warrior's hit points are doubled.
        Assert.InRange(Number(seen[0]), 2 * first.HP, long.MaxValue);
        Assert.Contains(seen[1], new[] { "C", "B" });
        Assert.False(LobbyConfig.is_auto_raid);
        // The next boss is called, the fallen one becomes the best, and the window's time is 0, so
        // no countdown is running for the new boss.
        Assert.Equal((2, 1, 0f), ((int)Saved["raid_index"]!, (int)Saved["best_boss"]!, (float)Saved["raid_remain_time"]!));
        Assert.Equal(second.HP, (long)Saved["raid_hp"]!);
        Assert.Equal(save.gold + first.Reward_Gold, (long)Saved["gold"]!);
        // The chest adds one item; opening it after the victory must not pay a second time.
        Assert.Equal(save.equip_inventory.Count + 1, Saved["equip_inventory"]!.AsArray().Count);
    }

    // The game ends at the victory, before the chest is opened.
    void WinTheFirstBossAndRestart(SaveData save)
    {
        Start(save.ToJson());
        // Stops as soon as the victory is shown. The chest is not tapped, so whatever the
        // restarted game holds was stored at the kill.
        Play(ToTheRaidTab + """

            tap Menu_Raid/btn_raid
            until Popup_RaidResult/go_victory 60
            """);
        Game.Restart();
    }

    /// <summary>A fallen boss gives the board the player's best boss, not the one just fought, which a save may hold below it.</summary>
    [Fact]
    public void AKillGivesTheBoardTheBestBoss()
    {
        var save = SampleSaves.Middle();
        // The save holds a best boss far above the one fought next, so a board fed with the fallen
        // boss would show 1 and not 30.
        save.best_boss = 30;
        WinTheFirstBossAndRestart(save);
        Play(ToTheRaidTab + """

            tap Menu_Raid/btn_back
            until Menu_Main
            tap btn_rank
            tap tg_top_boss
            see rank_top_boss/myRankUI/lb_score L. 30
            """);
    }

    [Fact]
    public void AKillIsKeptWhenTheGameEndsBeforeItsChestIsOpened()
    {
        var save = SampleSaves.Middle();
        var first = RaidTable.Find(1)!;
        WinTheFirstBossAndRestart(save);
        Play(ToTheRaidTab + """

            see Menu_Raid/lb_raid_stage BOSS L. 2
            """);
        // The restarted game already stands at the second boss, with the key of the fight spent.
        Assert.Equal((2, 1, save.key - first.Key), ((int)Saved["raid_index"]!, (int)Saved["best_boss"]!, (int)Saved["key"]!));
        Assert.Equal(RaidTable.Find(2)!.HP, (long)Saved["raid_hp"]!);
        Assert.Equal(save.gold + first.Reward_Gold, (long)Saved["gold"]!);
        // The chest's item is in the bag although the chest was never tapped, so opening it only
        // shows what the kill has already granted.
        Assert.Equal(save.equip_inventory.Count + 1, Saved["equip_inventory"]!.AsArray().Count);
    }
}
