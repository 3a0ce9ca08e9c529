/*
 * Audits the hero list, one hero's page and a running tower fight with a late save outfitted by
 * StrongestTeam, to show that its large numbers still fit.
 */
using Starspire.Balance;
using Starspire.Drive;

namespace Starspire.Tests;

public class StrongestTeamJourneys : Journey
{
    [Fact]
    public void TheStrongestTeamsNumbersFitTheHeroTabAndTheTowerFight()
    {
        var save = SampleSaves.Late();
        // Changes the save in place, so it must come before ToJson, whose text the game starts
        // from.
        StrongestTeam.Outfit(save);
        Start(save.ToJson());
        Play("""
            until Menu_Main
            wait 1
            dismiss
            tap btn_hero
            until Menu_Hero/0
            audit
            tap Menu_Hero/0
            wait 1
            audit
            dismiss
            tap btn_back
            until Menu_Main
            tap btn_spire
            tap Menu_Tower/btn_enter
            until SceneGame/Menu_Main
            wait 3
            audit
            """);
    }
}
