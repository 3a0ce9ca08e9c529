/*
 * Drives the lobby's raid tab with play scripts and checks what an entry does to the keys, the
 * window of time, the boss's wounds and the automatic raid. A test takes the middle sample save,
 * changes the fields it needs and starts the game from the JSON. The results are then read either
 * from Saved or from the live UserData.Instance. Tests that really leave the lobby register a
 * blank raid scene through the prepare hook, so the script can wait for SceneRaid without a battle
 * running.
 */
using Starspire.Drive;

namespace Starspire.Tests;

public class RaidTabJourneys : Journey
{
    // The raid is a scene of its own; here it is only the place the lobby leaves for.
    static void StandInForTheRaid() => Scenes.Register(nameof(Vantor_Scene.SceneName.SceneRaid), FrameworkLayout.Blank);

    /// <summary>
    /// Gives the expected price and window length, which holds because the middle sample stands at
    /// the first boss with no window open.
    /// </summary>
    static RaidTable FirstBoss => CSVData.RaidList[0];

    /// <summary>
    /// In the first case the armed raid starts by itself; in the second the button is pressed by
    /// hand at 2.9 while the automatic raid is still armed. The exact key difference fails if both
    /// routes charge.
    /// </summary>
    [Theory]
    [InlineData("wait 4")]
    [InlineData("wait 2.9\ntap Menu_Raid/btn_raid")]
    public void AnEntryPaysItsKeysOnceAndOpensTheWindow(string entry)
    {
        var save = SampleSaves.Middle();
        Start(save.ToJson(), prepare: StandInForTheRaid);
        Play(RaidJourneys.ToTheRaidTab + $"""

            see Menu_Raid/lb_raid_hp ????? / ?????
            tap Menu_Raid/btn_auto
            until Menu_Raid/panel_auto_cancel
            {entry}
            until SceneRaid
            """);
        Assert.Equal(save.key - FirstBoss.Key, (int)Saved["key"]!);
        Assert.Equal(FirstBoss.ChallengeTime, (float)Saved["raid_remain_time"]!, 1);
        Assert.True(LobbyConfig.is_auto_raid);
    }

    /// <summary>The wounds of a window that closes while the tab is open are forgotten at the entry, as at the opening.</summary>
    [Theory]
    [InlineData("wait 2\nsee Menu_Raid/lb_remain_time 00:00\nsee Menu_Raid/lb_raid_hp ????? / ?????\ntap Menu_Raid/btn_raid")]
    [InlineData("tap Menu_Raid/btn_auto")]
    public void AWindowThatClosesWithTheTabOpenHealsTheBossAtTheEntry(string entry)
    {
        var save = SampleSaves.Middle();
        (save.key, save.raid_index, save.raid_hp, save.raid_remain_time) = (100, 20, 1000, 600);
        Start(save.ToJson(), prepare: StandInForTheRaid);
        Play(RaidJourneys.ToTheRaidTab);
        // GetBoss takes no index, so the full health is read after the game has loaded the save
        // that stands at boss 20.
        var full = RaidConfig.GetBoss().hp;
        Play($"see Menu_Raid/lb_raid_hp 1,000 / {Defines.ReplacePrice(full)}");
        // Leaves one second, so the window runs out before the entry: in the first case during the
        // wait of 2, in the second while the automatic raid counts down.
        UserData.Instance.raid_remain_time = 1;
        Play(entry + "\nuntil SceneRaid");
        // Had the old window been kept, this would still be 1000 and the remaining time would be
        // near zero.
        Assert.Equal(full, (long)Saved["raid_hp"]!);
        Assert.Equal(RaidConfig.challenge_time, (float)Saved["raid_remain_time"]!, 1);
    }

    /// <summary>
    /// Zero and below count as a closed window and restore the full health; with 5 left the 1000
    /// stays.
    /// </summary>
    [Theory]
    [InlineData(0, false)]
    [InlineData(-5, false)]
    [InlineData(5, true)]
    public void AnEntryJudgesTheWindowItself(float windowLeft, bool keepsItsWounds)
    {
        Start(SampleSaves.Middle().ToJson());
        Play("until Menu_Main");
        (UserData.Instance.raid_hp, UserData.Instance.raid_remain_time) = (1000, windowLeft);
        // Enter is called directly, with no raid tab opened that could have healed the boss
        // beforehand.
        Assert.Equal(RaidProgress.Refusal.None, RaidProgress.Enter());
        Assert.Equal(keepsItsWounds ? 1000 : RaidConfig.GetBoss().hp, UserData.Instance.raid_hp);
    }

    [Fact]
    public void ARefusedEntryDisarmsTheAutomaticRaidWhichCanBeArmedAgain()
    {
        var save = SampleSaves.Middle();
        // Three heroes is one short of the four that the refusal asks for.
        save.team_raid = [.. save.team_raid.Take(3)];
        Start(save.ToJson(), prepare: StandInForTheRaid);
        Play(RaidJourneys.ToTheRaidTab + """

            tap Menu_Raid/btn_auto
            see NoticePopup/lb_text You need at least four heroes in this team.
            tap NoticePopup/buttonOk
            until Menu_Raid/btn_auto
            tap Menu_Raid/btn_auto
            see NoticePopup/lb_text You need at least four heroes in this team.
            tap NoticePopup/buttonOk
            until Menu_Raid/btn_auto
            absent Menu_Raid/panel_auto_cancel
            """);
        // The second refusal in the script proves the button still arms after the first; both the
        // flag and the keys must end as if nothing had been tried.
        Assert.False(LobbyConfig.is_auto_raid);
        Assert.Equal(save.key, UserData.Instance.key);
    }

    /// <summary>Too few keys is a statement: it is acknowledged, not answered yes or no.</summary>
    [Fact]
    public void TooFewKeysIsToldWithOK()
    {
        var save = SampleSaves.Middle();
        // A price above one leaves at least one key after the subtraction, so this tests too few
        // keys rather than none: a price of 2 leaves 1.
        var boss = CSVData.RaidList.First(row => row.Key > 1);
        (save.raid_index, save.key) = (boss.Index, boss.Key - 1);
        Start(save.ToJson());
        Play(RaidJourneys.ToTheRaidTab + """

            tap Menu_Raid/btn_auto
            see NoticePopup/lb_text You don't have enough keys for this boss. Win more on every 100th floor of the tower.
            until NoticePopup/buttonOk
            absent NoticePopup/buttonYes
            tap NoticePopup/buttonOk
            gone NoticePopup
            """);
        Assert.Equal(boss.Key - 1, UserData.Instance.key);
    }

    [Fact]
    public void AResetForGemsReturnsToTheFirstBoss()
    {
        // The 1,000 gems are just what the reset takes at boss 3, so the balance ends at 0. The 10
        // health and 600 of time stand for an open window that the reset must also clear.
        var save = SampleSaves.Middle();
        (save.gem, save.raid_index, save.raid_hp, save.raid_remain_time) = (1000, 3, 10, 600);
        Start(save.ToJson());
        Play("""
            until Menu_Main
            dismiss
            tap btn_raid
            see Menu_Raid/lb_raid_stage BOSS L. 3
            tap Menu_Raid/btn_raid_reset
            tap Popup_RaidReset/btn_ok
            see NoticePopup/lb_text The raid has been reset.
            tap NoticePopup/buttonOk
            see Menu_Raid/lb_raid_stage BOSS L. 1
            see Menu_Raid/lb_raid_hp ????? / ?????
            """);
        Assert.Equal((0, 1, 0f), ((int)Saved["gem"]!, (int)Saved["raid_index"]!, (float)Saved["raid_remain_time"]!));
        // The reset is paid in gems alone, and the keys stay as they were.
        Assert.Equal(save.key, (int)Saved["key"]!);
    }
}
