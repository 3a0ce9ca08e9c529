using Starspire.Drive;

namespace Starspire.Tests;

public class TeamViewJourneys : Journey
{
    [Fact]
    public void ARowOfTheBossBoardShowsThatPlayersRaidTeamAndGear()
    {
        Start(SampleSaves.Beginner().ToJson());
        var name = Play("""
            until Menu_Main
            dismiss
            tap btn_rank
            tap tg_top_boss
            until rank_top_boss/sv/0/btn_userinfo
            print rank_top_boss/sv/0/lb_name
            tap rank_top_boss/sv/0/btn_userinfo
            until Popup_RaidTeamInfo/btn_close
            print Popup_RaidTeamInfo/lb_nickname
            audit
            """);
        var popup = Find<PopupRaidTeamInfo>("Popup_RaidTeamInfo");
        var before = Saved.ToJsonString();

        Assert.Equal(name[0], name[1]);
        Assert.True(popup.unit_slots.TrueForAll(slot => slot.go_unit.IsActive && !slot.btn_remove.Object.IsActive));
        Assert.True(popup.equip_slots.TrueForAll(slot => slot.go_equipments.IsActive));
        // Looking changes nothing of one's own.
        Play("tap Popup_RaidTeamInfo/unit_slots[0]/btn_join\nwait 1\nabsent Popup_TeamFormation\ntap Popup_RaidTeamInfo/btn_close\ngone Popup_RaidTeamInfo");
        Assert.Equal(before, Saved.ToJsonString());
    }
}
