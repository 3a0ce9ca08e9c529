/*
 * Checks the popups that open from another player's row in the rankings. One test compares the row
 * with the raid team popup and makes sure that looking leaves the player's own save untouched. The
 * other measures the item popup once for a rival's item, without buttons, and once for the
 * player's own, with them. FootRoom does the measuring and needs that popup to be open.
 */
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
        // Taken before the join button is tapped, so the comparison at the end covers that tap
        // too.
        var before = Saved.ToJsonString();

        Assert.Equal(name[0], name[1]);
        // A slot must show its hero but no remove button, since the team isn't the player's to
        // change.
        Assert.True(popup.unit_slots.TrueForAll(slot => slot.go_unit.IsActive && !slot.btn_remove.Object.IsActive));
        Assert.True(popup.equip_slots.TrueForAll(slot => slot.go_equipments.IsActive));
        // Looking changes nothing of one's own.
        Play("tap Popup_RaidTeamInfo/unit_slots[0]/btn_join\nwait 1\nabsent Popup_TeamFormation\ntap Popup_RaidTeamInfo/btn_close\ngone Popup_RaidTeamInfo");
        Assert.Equal(before, Saved.ToJsonString());
    }

    /// <summary>Another player's item has no buttons, and its frame ends under what it shows as one's own does, with no empty band.</summary>
    [Fact]
    public void AnItemsFrameEndsUnderWhatItShowsWithOrWithoutButtons()
    {
        Start(SampleSaves.Late().ToJson());
        Play("""
            until Menu_Main
            dismiss
            tap btn_rank
            until rank_top_floor/btn_userinfo
            tap rank_top_floor/btn_userinfo
            until Popup_UserInfo/btn_close
            tap Popup_UserInfo/equip_slots[0]/btn_detail
            until Popup_EquipmentsInfo/btn_close
            absent Popup_EquipmentsInfo/btn_upgrade
            """);
        // Measured now, because the next script closes this popup and opens the player's own item
        // in its place.
        var others = FootRoom();
        Play("tap Popup_EquipmentsInfo/btn_close\ngone Popup_EquipmentsInfo\ntap Popup_UserInfo/btn_close\ntap Menu_Ranking/btn_back\ntap btn_equipments\ntap slots[0]/btn_detail\nuntil Popup_EquipmentsInfo/btn_upgrade");
        // Below 0 something would stick out under the frame, and above 60 an empty band would
        // show.
        Assert.InRange(others, 0, 60);
        Assert.InRange(FootRoom(), 0, 60);
    }

    /// <summary>How far the item popup's frame reaches below the lowest thing shown on it.</summary>
    float FootRoom()
    {
        // The frame is reached as the parent of the close button, so moving that button in the
        // layout would change what is measured.
        var frame = Find<PopupEquipmentsInfo>("Popup_EquipmentsInfo").btn_close.Object.Parent!;
        // Compared in world coordinates, where Y grows upwards, so the smallest Y is the lower
        // edge.
        var bottom = frame.Get<Widget>()!.Box.Transformed(frame.WorldMatrix).Min.Y;
        // OfType drops the nodes that have no widget.
        var lowest = Sight.Below(frame).Select(node => node.Get<Widget>()).OfType<Widget>().Min(widget => widget.Box.Transformed(widget.Object.WorldMatrix).Min.Y);
        // With the lowest widget at -200 and the frame's edge at -230 the result is 30.
        return lowest - bottom;
    }
}
