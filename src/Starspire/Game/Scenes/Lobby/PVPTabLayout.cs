/*
 * Builds the arena's screens as node trees: the tab itself, the opponent search, the tier table
 * and the tier-up popup. Each public method assembles parts from Kit and Widgets, catches the ones
 * that must change later through out variables, and passes them to a controller attached with
 * With, which is also what it returns. Layout and fixed captions are settled here, while names,
 * points and prices get no value and wait for the controller. The class holds only constants, so
 * each call yields a fresh tree, and the private helpers make the repeated or intricate pieces.
 */
namespace Starspire;

/// <summary>The arena's tab, its search for an opponent, the table of tiers and the tier-up.</summary>
public static class PVPTabLayout
{
    /// <summary>
    /// Sizes both side panels and, less 40, the two rune buttons, which come out at 250; changing
    /// it resizes all of them together.
    /// </summary>
    const float PanelWidth = 290;
    /// <summary>
    /// 36 narrower than the panel, so 254 at present, which keeps texts and facts off the panel's
    /// frame.
    /// </summary>
    const float FactWidth = PanelWidth - 36;
    /// <summary>
    /// Common y of the enter button, the rune buttons and the ranking and gear plates; it keeps the
    /// bottom row in line.
    /// </summary>
    const float DockY = -303;
    /// <summary>
    /// Used for the size of a tier row as well as for the table's spacing and offset, so the two
    /// stay in step.
    /// </summary>
    const float RowHeight = 62;

    /// <summary>
    /// The out variables caught while the tree is built are read by the initializer at the end, so
    /// a part has to exist in the tree before the controller can refer to it. The rune pick and
    /// rune collect buttons share one anchor and neither starts hidden, so showing just one of them
    /// is left to the controller. The season-over panel does start hidden.
    /// </summary>
    public static LobbyMenu_PVP Menu()
    {
        // Created ahead of the tree because the same list is laid out across the middle and handed
        // to the controller. Seats 148 wide on a pitch of 160 leave 12 between them.
        var slots = Kit.Many(PlayerRecord.PVPSlots, _ => Widgets.TeamSlot(148));
        var root = Kit.Group(
            Kit.Part("banner", 300, 104).At(0, 210).SlidesIn(0, 40).Add(
                Kit.Part("bar_gold", 330, 12).At(0, 54),
                Kit.Text("PVP_Season", 250, TextStyle.Quiet).At(0, 32),
                Kit.Value(260, TextStyle.Heading with { Size = 30 }).At(0, -4).Out(out var season)),
            Kit.Panel(600, 84).At(0, 100).Hidden().PopsIn().Out(out var seasonEnd).Add(
                Kit.Icon("icon_rune", 54).At(-256, 0).Pulsing(0.06f),
                Kit.Paragraph("PVP_SeasonOver", 480, 70, TextStyle.Small).At(24, 0)),
            SidePanel("PVP_Record", Side.Left,
                Kit.Glow(190, Palette.Gold).At(0, 78).Faded(0.5f),
                Kit.Image(null, 124, 124).At(0, 78).Bobbing(3).Out(out var myGrade),
                Kit.PlayerName(FactWidth, TextStyle.Body with { Size = 24 }).At(0, 4).Out(out var myName),
                Kit.Down(42,
                    Kit.Fact("icon_star", "PVP_Points", FactWidth, out var myPoints),
                    Kit.Fact("icon_attack", "PVP_WinLose", FactWidth, out var myRecord),
                    Kit.Fact("hub_rank", "PVP_Rank", FactWidth, out var myRank)).At(0, -74),
                Kit.Button("PVP_Tiers", Tone.Quiet, 200, 50, "icon_info").At(0, -176).Out(out var tiers)),
            SidePanel("PVP_Champion", Side.Right,
                Kit.Rays(190).At(0, 70).Faded(0.7f),
                Kit.Image(null, 124, 124).At(0, 70).Bobbing(4).Out(out var topGrade),
                Kit.Icon("icon_crown", 54).At(54, 128),
                Kit.PlayerName(FactWidth, TextStyle.Body with { Size = 24 }).At(0, -8).Out(out var topName),
                Kit.Value(FactWidth, TextStyle.Title).At(0, -48).Out(out var topScore),
                Kit.Divider(FactWidth).At(0, -84),
                // Under the champion's card the balance would read as the champion's: it says whose it is.
                Kit.Text("PVP_MyRunes", FactWidth, TextStyle.Tiny).At(0, -108),
                Kit.Pill("icon_rune", 200, Kit.Number(140, TextStyle.Body with { Size = 20 }, NumberUI.Align.RIGHT).Out(out var runes), endMargin: 20)
                    .At(0, -142).With(new GemUI { n_rune = runes })),
            Kit.Across(160, slots).At(0, -36),
            Kit.Panel(628, 88).At(0, -181).Add(Widgets.Stats(580, columns: 2).Out(out var stats)),
            Kit.BottomStrip(114),
            Kit.Across(130,
                Kit.PlateButton("hub_rank", "Hub_Rank", 80).Out(out var ranking),
                Kit.PlateButton("hub_equipments", "Hub_Equipments", 80).Out(out var gear)).Anchored(Side.Left, 165, DockY),
            EnterButton(out var enter, out var ready, out var tickets, out var charge, out var chargeTime, out var chargeGem).At(0, DockY),
            Kit.PriceButton(Reward.KIND.RUNE, out var runePrice, "PVP_RunePick", Tone.Other, PanelWidth - 40).Anchored(Side.Right, -165, DockY).Out(out var pick),
            Kit.PriceButton(Reward.KIND.RUNE, out var runeReward, "PVP_RuneReward", Tone.Other, PanelWidth - 40).Anchored(Side.Right, -165, DockY)
                .Pulsing(0.04f).Out(out var collect));
        // The controller receives the very objects that were placed above. A part missing from
        // this initializer would still be on screen, but its field would keep its default and
        // nothing could update it through the controller.
        return Kit.Menu("Menu_PVP", "Hub_Pvp", out var back, out _, root).With(new LobbyMenu_PVP
        {
            root = root,
            btn_back = back,
            btn_runereward = collect,
            btn_runepick = pick,
            btn_rewardinfo = tiers,
            btn_ranking = ranking,
            btn_equipment = gear,
            btn_enter = enter,
            go_charge = charge,
            go_enter = ready,
            go_season_end = seasonEnd.Object,
            lb_enter_ticket = tickets,
            lb_charge_time = chargeTime,
            lb_charge_gem = chargeGem,
            icon_stats_grade = myGrade,
            lb_stats_name = myName,
            lb_stats_point = myPoints,
            lb_stats_winlose = myRecord,
            lb_stats_myrank = myRank,
            icon_topplayer_grade = topGrade,
            lb_topplayer_name = topName,
            lb_topplayer_score = topScore,
            lb_rune_reward = runeReward,
            lb_rune_price = runePrice,
            lb_season_time = season,
            statsUI = stats,
            slots = slots,
        });
    }

    /// <summary>
    /// The searching and versus groups are stacked on the same centre and neither is hidden here,
    /// so the controller has to switch between them. The enemy's card passes a null caption, which
    /// leaves the caption off.
    /// </summary>
    public static LobbyMenu_PVPSelect Select()
    {
        var root = Kit.Group(
            Kit.Group(
                Kit.Rays(520).At(0, 40).Faded(0.5f),
                Kit.Glow(360, Palette.Gold).At(0, 40).Faded(0.5f),
                Kit.Icon("hub_pvp", 230).At(0, 40).Pulsing(0.06f),
                Kit.Ribbon("PVP_Searching", 560, out _).At(0, -170)).Named("searching").Out(out var searching),
            Kit.Group(
                Card(out var me, "PVP_You").At(-330, 10).SlidesIn(-200, 0),
                Card(out var enemy, null).At(330, 10).SlidesIn(200, 0),
                Kit.Glow(320, Palette.Danger).At(0, 10).Faded(0.6f),
                Kit.Image("Images/Common/versus", 220, 220).At(0, 10).PopsIn(0.3f).Pulsing(0.06f)).Named("versus").Out(out var versus));
        return Kit.Menu("Menu_PVPSelect", "Hub_Pvp", out var back, out _, root).With(new LobbyMenu_PVPSelect
        {
            root = root,
            btn_back = back,
            go_findenemy = searching,
            go_playerinfo = versus,
            player_me = me,
            player_enemy = enemy,
        });
    }

    public static PopupRankingReward RankingReward()
    {
        // One blank row per entry of PVPList, so a row's index in listInfo is also its tier's
        // index in the table; the count is fixed when the popup is built.
        var rows = Kit.Many(CSVData.PVPList.Count, _ => TierRow());
        var list = Kit.Scroll(820, 380, out var view);
        // Shifts the stack by half the distance between its first and last row. With 10 rows that
        // is -(62 + 6) * 9 / 2 = -306, and with a single row it is zero.
        view.Add(Kit.Down(RowHeight + 6, rows).At(0, -(RowHeight + 6) * (rows.Count - 1) / 2));
        // The headings at -140, 50 and 250 repeat the x positions used in TierRow, so a column has
        // to be moved in both places.
        return Kit.Dialog("Popup_RankingReward", "PVP_TierTable", 900, 560, out var close,
                Kit.Group(
                    Kit.Text("PVP_Tier", 120, TextStyle.Quiet).At(-336, 0),
                    Kit.Text("PVP_TierPoints", 180, TextStyle.Quiet).At(-140, 0),
                    Kit.Text("PVP_TierRank", 160, TextStyle.Quiet).At(50, 0),
                    Kit.Text("PVP_TierReward", 200, TextStyle.Quiet).At(250, 0)).At(0, 180),
                Kit.Well(850, 400).At(0, -40),
                list.At(-6, -40))
            .With(new PopupRankingReward { btn_close = close, listInfo = rows, is_blur = true });
    }

    /// <summary>
    /// The glow is made first because it is both placed in the popup and handed over as go_back.
    /// </summary>
    public static PopupPVPGradeUp GradeUp()
    {
        var back = Kit.Glow(520, Palette.Gold).Faded(0.7f);
        // Covers level 0 up to the highest Level inclusive, hence the + 1: a highest level of 7
        // gives eight templates, tier_0 to tier_7. The list index therefore equals the level, even
        // where the table skips one. Each template holds a delegate, so listing them builds no
        // celebration yet. An empty PVPList makes Max throw.
        var celebrations = Enumerable.Range(0, CSVData.PVPList.Max(row => row.Level) + 1)
            .Select(level => new Template($"tier_{level}", () => Celebration(level))).ToList();
        return Kit.Popup("Popup_PVPGradeUp", Kit.Veil(Palette.Shade), back.At(0, 30))
            .With(new PopupPVPGradeUp { go_back = back.Object, particles = celebrations });
    }

    static SceneObject Celebration(int level) =>
        Kit.Group(
            Kit.Ambient("TierUp").At(0, 30),
            Kit.Image(PVPSeason.GradePicture(level), 300, 300).At(0, 30).PopsIn(0.2f).Bobbing(5),
            Kit.Text("PVP_TierUp", 600, TextStyle.Huge with { Size = 72 }).At(0, 240).SlidesIn(0, 60));

    /// <summary>
    /// The picture, points, rank and rune amount are blank until the controller fills them; the
    /// arrow starts hidden, so a row is unmarked unless someone shows it.
    /// </summary>
    static RankingRewardInfo TierRow() =>
        Kit.Row(800, RowHeight).Add(
                Kit.Image(null, 54, 54).At(-330, 0).Out(out var emblem),
                Kit.Value(180, TextStyle.Body).At(-140, 0).Out(out var points),
                Kit.Value(160, TextStyle.Body).At(50, 0).Out(out var rank),
                Kit.Amount("icon_rune", 200, out var rune, out _).At(250, 0),
                Kit.Icon("icon_arrow_left", 40).At(372, 0).Bobbing(3).Hidden().Out(out var arrow))
            .With(new RankingRewardInfo { icon_grade = emblem, lb_point = points, lb_rank = rank, lb_rune = rune, arrow = arrow.Object });

    /// <summary>
    /// Returns the same object it puts in the out parameter, so a caller can position the card
    /// inline and still keep the reference. With a null key the caption label is still created but
    /// set inactive.
    /// </summary>
    static PVPPlayerInfo Card(out PVPPlayerInfo info, string? captionKey) =>
        info = Kit.Panel(380, 440).Add(
                Kit.Rays(260).At(0, 60).Faded(0.6f),
                Kit.Image(null, 200, 200).At(0, 60).Bobbing(4).Out(out var emblem),
                Kit.Text(captionKey ?? "", 300, TextStyle.Quiet).At(0, 180).Set(label => label.SetActive(captionKey != null)),
                Kit.PlayerName(340, TextStyle.Large).At(0, -92).Out(out var name),
                Kit.Value(300, TextStyle.Title).At(0, -150).Out(out var point))
            .With(new PVPPlayerInfo { icon_grade = emblem, lb_name = name, lb_point = point });

    static Button EnterButton(out Button button, out SceneObject ready, out Label tickets, out SceneObject charge, out Label chargeTime, out Label chargeGem)
    {
        // The button is assigned before Add because its Caption is set while the children are
        // being listed. The ticket amount and the charge line share the spot at -20; the charge
        // line starts hidden, so the ticket amount is what shows first.
        button = Kit.BareButton(Tone.Main, 340, 92);
        button.Add(
            button.Caption = Kit.Text("PVP_Enter", 300, TextStyle.Body with { Size = 28 }).At(0, 18),
            ready = Kit.Amount("icon_ticket", 260, out tickets, out _, TextStyle.Body with { Size = 20 }).At(0, -20),
            charge = Kit.Across(150,
                Kit.Amount("icon_clock", 150, out chargeTime, out _, TextStyle.Small),
                Kit.Amount("icon_gem", 110, out chargeGem, out _, TextStyle.Body with { Size = 20 })).At(0, -20).Hidden());
        return button;
    }

    /// <summary>
    /// Offsets are multiplied by the side's direction, so one formula serves both edges: an X of -1
    /// gives an anchor offset of 160 and a slide of -80, and an X of 1 gives the mirror image.
    /// </summary>
    static Sprite SidePanel(string key, Side side, params IEnumerable<INode> rows) =>
        Kit.Panel(PanelWidth, 410).Anchored(side, -160 * side.Direction().X, -34).SlidesIn(80 * side.Direction().X, 0)
            .Add(Kit.Text(key, FactWidth, TextStyle.Heading).At(0, 176))
            .Add(rows);
}
