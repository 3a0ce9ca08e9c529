/*
 * Builds the leaderboard menu and two popups that show another player's team. The menu pairs six
 * tabs with six boards, each board tied to one LEADER_BOARD value, and gives both sets to its
 * controller. The boards share one place and all start hidden, so nothing shows until one is
 * chosen. The two team popups come from a single generic builder that varies in seat count,
 * columns and size.
 */
using static Starspire.VantorDefines.LEADER_BOARD;

namespace Starspire;

public static class RankingLayout
{
    /// <summary>
    /// Row width and height serve both as the list's item size and as the size of the rows it
    /// creates; if the two differed, the rows would no longer fit their places.
    /// </summary>
    const float RowWidth = 840;
    const float RowHeight = 68;

    /// <summary>
    /// Tabs and boards are linked only by the names of the controller's fields, not by position in
    /// the tree. A new leaderboard therefore needs a tab, a board and a field for each.
    /// </summary>
    public static INode Menu()
    {
        // One group shared by all six tabs, which is what makes them alternatives to each other.
        var tabs = new ToggleGroup();
        return Kit.Menu("Menu_Ranking", "Ranking_Title", out var back, out _,
                Kit.Group(
                    Kit.Down(102,
                        Tab(tabs, "Lobby_Tower1", "hub_tower").Out(out var floor),
                        Tab(tabs, "Ranking_Boss", "hub_raid").Out(out var boss),
                        Tab(tabs, "Ranking_BossDamage", "icon_attack").Out(out var damage),
                        Tab(tabs, "Ranking_Cards", "hub_card").Out(out var cards),
                        Tab(tabs, "Lobby_Tower2", "icon_crown").Out(out var tower2),
                        Tab(tabs, "Ranking_Duel", "hub_pvp").Out(out var pvp)).At(-466, -36).SlidesIn(-80, 0),
                    Kit.Panel(908, 608).At(158, -36).PopsIn(0.96f).Add(
                        Board(N_TopFloor).Out(out var floorBoard),
                        Board(N_TopBoss).Out(out var bossBoard),
                        Board(N_TopBossDamage).Out(out var damageBoard),
                        Board(N_TopSecretCard).Out(out var cardsBoard),
                        Board(N_TopTower2).Out(out var tower2Board),
                        Board(N_PVP).Out(out var pvpBoard))).Out(out var root))
            .With(new LobbyMenu_Ranking
            {
                root = root,
                btn_back = back,
                tg_top_floor = floor,
                tg_top_boss = boss,
                tg_top_boss_damage = damage,
                tg_top_card_points = cards,
                tg_top_tower2 = tower2,
                tg_top_pvp = pvp,
                rank_top_floor = floorBoard,
                rank_top_boss = bossBoard,
                rank_top_boss_damage = damageBoard,
                rank_top_card_points = cardsBoard,
                rank_top_tower2 = tower2Board,
                rank_top_pvp = pvpBoard,
            });
    }

    public static INode UserInfo() => TeamView<PopupUserInfo>("Popup_UserInfo", PlayerRecord.TowerSlots, columns: 4, slotWidth: 190, height: 560);

    public static INode RaidTeamInfo() => TeamView<PopupRaidTeamInfo>("Popup_RaidTeamInfo", PlayerRecord.RaidSlots, columns: 5, slotWidth: 146, height: 580);

    static Toggle Tab(ToggleGroup group, string key, string icon) =>
        Kit.Choice(group, 296, 92, Kit.Icon(icon, 64).At(-104, 0), Kit.Paragraph(key, 196, 72).Pivoted(Side.Left).At(-62, 0));

    /// <summary>
    /// The list receives a function that makes rows rather than finished rows, so it can create as
    /// many as it needs. The player's own row is built once, outside the list, and stays in place
    /// while the list scrolls. The empty-state tip lies over the list area and is handed over so
    /// that it can be toggled.
    /// </summary>
    static RankingBase Board(VantorDefines.LEADER_BOARD statistic) =>
        Kit.Group(
                Kit.Well(876, 480).At(0, 48),
                Kit.List(852, 468, new(RowWidth, RowHeight), gap: 6, () => Row(isOwn: false), out var list).At(-6, 48),
                Kit.EmptyState("hub_rank", "Ranking_Empty", 640).At(0, 48).Out(out var tip),
                Row(isOwn: true).At(-6, -246).Out(out var own)).Hidden()
            .With(new RankingBase { leaderboard = statistic, m_ListView = list, sv = list.View!, go_tip = tip, myRankUI = own });

    /// <summary>
    /// The medal and the rank number sit on the same spot, so the controller is expected to show
    /// one or the other. The own row is marked and 80 tall instead of 68, which is possible because
    /// it is not a list item. Shortens is set because a name has just 390 of width before the score
    /// begins.
    /// </summary>
    static RankItem Row(bool isOwn) =>
        Kit.Row(RowWidth, isOwn ? 80 : RowHeight, marked: isOwn).Add(
                Kit.Icon(null, 64).At(-356, 0).Out(out var medal),
                Kit.Value(104, TextStyle.Heading with { Size = 28 }).At(-356, 0).Out(out var rank),
                Kit.Value(390, TextStyle.Body with { Size = 24 }).Set(label => label.Shortens = true).Pivoted(Side.Left).At(-290, 0).Out(out var name),
                Kit.Value(220, TextStyle.Body with { Size = 24 }).Pivoted(Side.Right).At(334, 0).Out(out var score),
                Kit.IconButton("icon_team", Tone.Other, 54).At(380, 0).Out(out var info))
            .With(new RankItem { spr_rank = medal, lb_rank = rank, lb_name = name, lb_score = score, btn_userinfo = info });

    /// <summary>
    /// Dimming the empty seats depends on how Widgets.TeamSlot is built: the first sprite found
    /// under go_empty must have a first child that carries a sprite. Changing that structure makes
    /// this method throw.
    /// </summary>
    static INode TeamView<T>(string name, int seats, int columns, float slotWidth, float height) where T : TeamViewPopup
    {
        // Created before the dialog because the slots and labels are stored in it as they are
        // made. T needs a public parameterless constructor, which the compiler does not check
        // here.
        var popup = Activator.CreateInstance<T>();
        popup.is_blur = true;
        popup.unit_slots = Kit.Many(seats, _ => Widgets.TeamSlot(slotWidth));
        popup.equip_slots = Kit.Many(PlayerRecord.EquipSlots, _ => Widgets.GearSlot(104));
        // Another player's empty seat is no invitation to fill it.
        foreach (var slot in popup.unit_slots)
            slot.go_empty.Find<Sprite>()!.Object.Children[0].Get<Sprite>()!.Faded(0.25f).Show("Images/Common/icon_team");
        // The gear row is placed relative to the bottom edge, so it follows the height: 560 gives
        // 86 - 280 = -194 and 580 gives -204. The tiles add 12 to the slot width, so slots of 190
        // sit on a pitch of 202.
        return Kit.Dialog(name, "Ranking_TeamTitle", 1200, height, out popup.btn_close,
                Kit.Tiles(columns, slotWidth + 12, slotWidth * 1.25f + 8, popup.unit_slots).At(-170, 52),
                Kit.Across(113, popup.equip_slots).At(-170, 86 - height / 2),
                Kit.Well(310, height - 100).At(414, -14).Add(
                    Kit.Icon("hub_profile", 100).At(0, 160),
                    popup.lb_nickname = Kit.PlayerName(290, TextStyle.Heading).At(0, 78),
                    Kit.Divider(270).At(0, 46),
                    popup.stats_ui = Widgets.Stats(284, critical: true).At(0, -78)))
            .With(popup);
    }
}
