/*
 * Lays out the dialogs of a tower run and hands their parts to popup behaviours. Each builder
 * makes its nodes first, catches the ones that change through out variables, then attaches a
 * behaviour whose fields receive them. The two results share one frame and one panel of facts,
 * while the blessing repeats a single row layout for its stats. The builders run once per popup;
 * AutoCountdownLook works every frame, keeping the countdown in step with its cancel button.
 */
namespace Starspire;

/// <summary>The popups of a tower run: the blessing, the defeat, the two results and the secret card.</summary>
public static class TowerPopups
{
    const float RowWidth = 760;
    const float CardWidth = 240;
    const float CardHeight = 336;

    /// <summary>
    /// X positions across a stat row, shared by StatRow and the headings in Bless. Rows and
    /// headings are both placed at x 120, so changing a number moves a heading and its values
    /// together. A row reaches 380 to each side; the last button, 54 wide at 345, ends at 372.
    /// </summary>
    static readonly float[] columns = [-290, -130, 10, 130, 250, 345];

    public static PopupBless Bless()
    {
        // The index picks the icon in StatRow, and the same order assigns the rows to HP, ATK, SPD
        // and DEF below, so the two must change together.
        var rows = Kit.Many(4, i => StatRow(i));
        // AutoCountdownLook goes on the popup itself, not inside the group it hides, so it keeps
        // running and can show that group again.
        return Kit.Popup("Popup_Bless",
                Kit.Frame("Tower_Bless", 1060, 560, out _,
                    Kit.Image("Images/Senario/Goddess", 240, 340).At(-390, 40).Breathing(),
                    Kit.Rays(260).At(-390, 110).Faded(0.5f),
                    Kit.Group(
                        Kit.Text("Tower_Bless_Base", 120, TextStyle.Quiet).At(columns[1], 0),
                        Kit.Text("Tower_Bless_Bonus", 120, TextStyle.Quiet).At(columns[2], 0),
                        Kit.Text("Tower_Bless_Gear", 110, TextStyle.Quiet).At(columns[3], 0),
                        Kit.Text("Tower_Bless_Final", 120, TextStyle.Quiet).At(columns[4], 0)).At(120, 198),
                    Kit.Down(72, rows).At(120, 36),
                    Kit.Group(
                        Kit.Text("Tower_Bless_Points", 140, TextStyle.Quiet).At(0, 30),
                        Kit.Value(140, TextStyle.Huge).At(0, -14).Pulsing(0.06f).Out(out var points)).At(-390, -200),
                    Kit.Paragraph("Tower_Bless_Tip", 600, 40, TextStyle.Small with { Color = Palette.Cyan }).At(120, -132).SlidesIn(0, -30).Out(out var tip),
                    Kit.Across(250,
                        Kit.Button("Tower_Bless_Reset", Tone.Quiet, 220, 64, "icon_refresh").Out(out var reset),
                        Kit.Button("Tower_Bless_Auto", Tone.Other, 220, 64, "icon_auto").Out(out var auto)).At(120, -212),
                    Kit.Group(
                        Kit.Text("Tower_Bless_AutoTip", 340, TextStyle.Small).At(-110, 22),
                        Kit.Bar(340, 24, BarTone.Cyan).At(-110, -14).Out(out var countdown),
                        Kit.Button("Tower_Bless_Manual", Tone.Danger, 220, 64).At(200, 0).Out(out var manual)).At(120, -200)))
            .With(new PopupBless
            {
                is_blur = true,
                stat_HP = rows[0],
                stat_ATK = rows[1],
                stat_SPD = rows[2],
                stat_DEF = rows[3],
                btn_auto = auto,
                btn_reset = reset,
                btn_auto_cancel = manual,
                slider_auto = countdown,
                lb_point = points,
                tw_tip = tip.Object,
            })
            .Also(new AutoCountdownLook { Bar = countdown.Object, Cancel = manual.Object });
    }

    /// <summary>
    /// The video button and the well that explains its absence are both 270 by 84 and share an
    /// inner group, so Across counts them as one cell. That leaves two cells, 300 apart, whichever
    /// of the pair shows; as direct children they would take separate places.
    /// </summary>
    public static PopupDefeat Defeat() =>
        Kit.Dialog("Popup_Defeat", "Tower_Defeat", 720, 460, out var close,
                Kit.Glow(240, Palette.Danger with { A = 0.5f }).At(0, 90),
                Kit.Icon("icon_skull", 110).At(0, 92).Bobbing(4),
                Kit.Paragraph("Tower_Defeat_Ask", 600, 70, TextStyle.Body).At(0, -8),
                Kit.Across(300,
                    Kit.Group(
                        Kit.Button("Tower_Rebirth_Video", Tone.Other, 270, 84, "icon_video").Out(out var video),
                        Kit.Well(270, 84).Add(Kit.Paragraph("Tower_Rebirth_NoVideo", 240, 60, TextStyle.Quiet).Out(out var why)).Out(out var empty)),
                    Kit.PriceButton(Reward.KIND.GEM, out var price, "Tower_Rebirth_Gem", Tone.Main, 270).Out(out var gem)).At(0, -130))
            .With(new PopupDefeat { is_blur = true, btn_close = close, btn_video = video, btn_empty = empty.Object, lb_empty = why, btn_gem = gem, lb_gem = price });

    public static PopupTowerResult Result()
    {
        var body = Facts(out var floor, out var gold, out var key, out var kills);
        var popup = ResultPopup("Popup_TowerResult", body, out var frame, out var close);
        // Added to the right of the facts, whose panel ends at x 110 (-110 plus half of 440). Fail
        // and success both lie at 250, 40 and would overlap if shown together. The tappable card
        // at y 70 matches the grey card's 40 + 30, so it stands in the same spot.
        frame.Add(
            Kit.Group(
                Kit.Image("Images/Cards/card_back", 96, 134).At(0, 30).Set(card => card.Grey = true).Faded(0.6f),
                Kit.Icon("icon_lock", 44).At(0, 30),
                Kit.Paragraph("Tower_Result_Fail", 240, 70, TextStyle.Small).At(0, -86)).At(250, 40).Out(out var fail),
            Kit.Group(
                Kit.Rays(260).At(0, 30),
                Kit.Paragraph("Tower_Result_Success", 260, 70, TextStyle.Small with { Color = Palette.Gold }).At(0, -86)).At(250, 40).Out(out var success),
            Kit.Tappable(120, 168, Kit.Image("Images/Cards/card_back_S", 110, 154)).At(250, 70).Bobbing(5).Out(out var book),
            Kit.Tag("Tower_Result_TouchTip", 180, out _).At(250, 162).Pulsing(0.06f).Out(out var tip));
        return popup.With(new PopupTowerResult
        {
            is_blur = true,
            btn_close = close,
            lb_floor = floor,
            lb_gold = gold,
            lb_key = key,
            lb_kills = kills,
            go_500_fail = fail,
            go_500_success = success,
            btn_secret_book = book,
            go_touch_tip = tip.Object,
        });
    }

    public static PopupTowerResult2 Result2()
    {
        // No card stands beside the facts here, so their panel is centred instead of staying at x
        // -110.
        var popup = ResultPopup("Popup_TowerResult2", Facts(out var floor, out var gold, out var key, out var kills).At(0, 30), out _, out var close);
        return popup.With(new PopupTowerResult2 { is_blur = true, btn_close = close, lb_floor = floor, lb_gold = gold, lb_key = key, lb_kills = kills });
    }

    public static PopupPickSecretCard PickSecretCard()
    {
        var flip = Clip.Load("Animations/CardFlip");
        // Back and face are separate groups on one spot, so each can be switched whole. Offsets
        // run from the card's centre: the grade sits at -168 + 34 = -134, inside the lower edge,
        // and the new mark at -168 - 34 = -202, below it.
        var card = Kit.Group(
                Kit.Group(
                    Kit.Image(null, CardWidth, CardHeight).Out(out var back),
                    Kit.Image(null, CardWidth, CardHeight).Set(light => light.Additive = true).Faded(0.35f).Out(out var backLight)).Named("back").Out(out var backSide),
                Kit.Group(
                    Kit.Image(null, CardWidth * 0.86f, CardHeight * 0.7f).At(0, 14).Out(out var picture),
                    Kit.Image(null, CardWidth, CardHeight).Out(out var frame),
                    Kit.Value(CardWidth - 40, TextStyle.Heading).At(0, -CardHeight / 2 + 34).Out(out var grade),
                    Kit.Value(60, TextStyle.Body).At(-CardWidth / 2 + 38, CardHeight / 2 - 32).Out(out var number)).Named("face").Out(out var faceSide),
                Kit.Group(Kit.Badge().At(-62, 0), Kit.Text("Tower_Card_New", 100, TextStyle.Heading)).At(0, -CardHeight / 2 - 34).Out(out var isNew))
            .Also(new AnimationEventListener());
        // With returns the behaviour it attaches, so the player and the SecretCardUI below share
        // the card's node yet are passed on separately. PlayOnEnable is off so that showing the
        // popup does not itself start the flip.
        var player = card.With(new ClipPlayer { Clip = flip, PlayOnEnable = false });
        var face = card.With(new SecretCardUI
        {
            card_back = back,
            card_back_additive = backLight,
            card_frame = frame,
            card_image = picture,
            icon_new = isNew,
            lb_card_grade = grade,
            lb_card_num = number,
        });
        // Order matters: what is added before the card lies behind it, and the burst comes after
        // it to lie in front.
        return Kit.Popup("Popup_PickSecretCard",
                Kit.Veil(Palette.Shade),

                Kit.Effect("CardReveal").At(0, 50).Scaled(1.2f).Out(out var charge),
                Kit.Effect("Sparkles").At(0, 50).Out(out var sparkles),
                Kit.Group(Kit.Rays(560), Kit.Glow(420, Palette.Text).Faded(0.5f)).At(0, 50),
                card,
                Kit.Effect("Confetti3DBlast2").At(0, 80).Out(out var burst),
                Kit.Button("Tower_Card_Take", Tone.Main, 260, 72).At(0, -290).PopsIn().Out(out var close))
            .With(new PopupPickSecretCard { is_blur = true, btn_close = close, eff_1 = charge, eff_2 = sparkles, eff_3 = burst, card_ui = face, card_anim = player, go_back = backSide, go_face = faceSide });
    }

    static StatUPItem StatRow(int stat)
    {
        // Any index other than 0, 1 or 2 gets the defence icon, so an extra row would raise no
        // error.
        var icon = stat switch { 0 => "icon_hp", 1 => "icon_attack", 2 => "icon_speed", _ => "icon_defence" };
        var style = TextStyle.Body;
        // The icon, centred at -290 - 46 = -336, ends at -316. The label's left edge is pinned at
        // -310, so longer names grow away from it.
        return Kit.Row(RowWidth, 64).Add(
                Kit.Icon(icon, 40).At(columns[0] - 46, 0),
                Kit.Value(90, style with { Color = Palette.Gold }).Pivoted(Side.Left).At(columns[0] - 20, 0).Out(out var label),
                Kit.Value(140, style).At(columns[1], 0).Out(out var baseValue),
                Kit.Value(120, style with { Color = Palette.Cyan }).At(columns[2], 0).Out(out var bless),
                Kit.Value(110, TextStyle.Quiet).At(columns[3], 0).Out(out var gear),
                Kit.Value(140, style with { Color = Palette.Good }).At(columns[4], 0).Out(out var final),
                Kit.IconButton("icon_plus", Tone.Main, 54).At(columns[5], 0).Out(out var up))
            .With(new StatUPItem { lb_stat = label, lb_base = baseValue, lb_bless = bless, lb_equipments = gear, lb_final = final, btn_up = up });
    }

    static Sprite Facts(out Label floor, out Label gold, out Label key, out Label kills) =>
        Kit.Panel(440, 250).At(-110, 30).Add(Kit.Down(54,
            Kit.Fact("icon_star", "Tower_Result_Floor", 400, out floor, TextStyle.Heading),
            Kit.Fact("icon_gold", "Tower_Result_Gold", 400, out gold, TextStyle.Heading),
            Kit.Fact("icon_key", "Tower_Result_Key", 400, out key, TextStyle.Heading),
            Kit.Fact("icon_skull", "Tower_Result_Kills", 400, out kills, TextStyle.Heading)));

    // While a secret card waits, the way back is hidden and the frame sheds its band.
    static SceneObject ResultPopup(string name, Sprite facts, out Sprite frame, out Button close) =>
        Kit.Popup(name, Kit.Frame("Tower_Result", 800, 500, out _,
            facts,
            Kit.Foot(100, 320, Kit.Button("Tower_Result_Return", Tone.Main, 300, 76).Out(out close)).At(0, -180)).Out(out frame));
}

/// <summary>Shows the automatic countdown and its cancel button exactly while the blessing chooses by itself.</summary>
sealed class AutoCountdownLook : Behaviour
{
    /// <summary>
    /// Only its parent is used, so the bar must stay a direct child of the group that also holds
    /// the tip and the cancel button.
    /// </summary>
    public required SceneObject Bar { get; init; }

    public required SceneObject Cancel { get; init; }

    /// <summary>
    /// IsActiveSelf is the button's own flag, which hiding the parent leaves alone. Setting it is
    /// therefore enough to bring a hidden group back; a test that counted the parents would stay
    /// false once the group was off.
    /// </summary>
    protected override void OnFrame() => Bar.Parent!.SetActive(Cancel.IsActiveSelf);
}
