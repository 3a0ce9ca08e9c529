/*
 * Builds the node tree for the service plugins and for the screens that go with them:
 * achievements, consent, the tip reel, the banner strip and the toast. Layer puts them in one
 * group and hands the screens to a single ServiceScreens. The builders under it share a pattern:
 * nodes are made in place, those a behaviour needs later are caught through out variables, and
 * With attaches the behaviour whose fields hold them. Nothing is kept between calls. The
 * achievement list and the toast share one row builder.
 */
namespace Starspire;

/// <summary>The services of a phone and their screens, for the top of the framework scene.</summary>
public static class ServicesLayout
{
    const float StripHeight = 50;
    /// <summary>
    /// Two columns at a pitch of 550 span 2 * 550 - 10 = 1090, which fits the 1106 of the
    /// achievements scroll. A wider row needs a wider scroll, well and dialog.
    /// </summary>
    const float RowWidth = 540;
    const float RowHeight = 96;

    /// <summary>
    /// Arguments are evaluated from left to right, so Vantor_Common must stay ahead of
    /// Vantor_VersionUpdate, which takes it. BannerStrip returns its outer node for the group and
    /// gives the TipBanner inside it through out, because ServiceScreens holds that one.
    /// </summary>
    public static INode Layer() =>
        Kit.Group(
                new Vantor_Common().Out(out var common),
                new Vantor_VersionUpdate { vantor_common = common },
                new VantorAOS_Permissions(),
                new VantorAOS_Utility(),
                new VantorIOS(),
                new Vantor_Platform(),
                new Vantor_Admob(),
                new Vantor_MirvelAds(),
                new Vantor_CPI(),
                Achievements().Out(out var achievements),
                Consent().Out(out var consent),
                Reel().Out(out var reel),
                BannerStrip(out var banner),
                Toast().Out(out var toast))
            .With(new ServiceScreens { achievements = achievements, consent = consent, reel = reel, banner = banner, toast = toast });

    static AchievementsScreen Achievements()
    {
        var list = Kit.Scroll(1106, 426, out var view).At(-4, -50);
        var grid = new Grid { Pitch = new(RowWidth + 10, RowHeight + 8), Columns = 2, Pivot = Side.Top };
        // The pool gets the row builder itself, not a finished row. The grid goes on the pool's
        // own object, and the screen is handed this same pool and grid along with the view.
        var pool = Kit.Pool("row", AchievementRow).Also(grid);
        view.Add(pool);
        return Kit.Dialog("Popup_Achievements", "Services_Achievements", 1180, 580, out var close,
                Kit.Bar(520, 34, BarTone.Gold).At(0, 204).Out(out var bar),
                Kit.Icon("hub_achievement", 66).At(-290, 206),
                Kit.Value(200).At(0, 204).Out(out var count),
                Kit.Well(1130, 438).At(0, -50),
                list)
            .With(new AchievementsScreen { btn_close = close, lb_count = count, bar = bar, sv = view, pool = pool, grid = grid });
    }

    static AchievementRow AchievementRow() => AchievementRow(RowWidth);

    /// <summary>
    /// Positions count from the row's middle, so they follow the width. At 540 the texts run from
    /// -168 to 202 and the mark stands at 234; at the toast's 440 they run from -118 to 152 with
    /// the mark at 184. The locked and unlocked backgrounds lie on the same spot, and the behaviour
    /// is handed both objects. The texts are 170 narrower than the row, so the width must stay well
    /// above that.
    /// </summary>
    static AchievementRow AchievementRow(float width) =>
        Kit.Group(
                Kit.Row(width, RowHeight).Add(Kit.Icon("icon_lock", 34).At(width / 2 - 36, 0).Faded(0.6f)).Out(out var locked),
                Kit.Row(width, RowHeight, marked: true).Add(Kit.Icon("icon_check", 42).At(width / 2 - 36, 0)).Out(out var unlocked),
                Kit.Part("plate", 80, 80).At(50 - width / 2, 0),
                Kit.Image(null, 64, 64).At(50 - width / 2, 2).Out(out var icon),
                Kit.Value(width - 170, TextStyle.Heading).Pivoted(Side.Left).At(102 - width / 2, 22).Out(out var name),
                Kit.Paragraph(null, width - 170, 46, TextStyle.Quiet).Pivoted(Side.Left).At(102 - width / 2, -17).Out(out var goal))
            .With(new AchievementRow { icon = icon, lb_name = name, lb_goal = goal, go_locked = locked.Object, go_unlocked = unlocked.Object });

    // Where the toast may stand, in the order tried: it takes the first where it hides no word of the screen under it.
    static readonly AchievementToast.Spot[] ToastSpots =
    [
        new(Side.Top, new(0, -80)),
        // Under a row of counters or a title along the top.
        new(Side.Top, new(0, -170)),
        new(Side.TopRight, new(-ToastHalfWidth, -80)),
        new(Side.TopLeft, new(ToastHalfWidth, -80)),
        new(Side.Right, new(-ToastHalfWidth, 0)),
        new(Side.Left, new(ToastHalfWidth, 0)),
        new(Side.BottomRight, new(-ToastHalfWidth, 74)),
        new(Side.BottomLeft, new(ToastHalfWidth, 74)),
    ];

    // Narrower than a row of the list, it finds room beside a popup's title on the smallest window.
    const float ToastWidth = 440;
    /// <summary>
    /// Half the toast and a margin: 440 / 2 + 24 = 244. The panel behind the toast is 456 wide, so
    /// 244 - 228 = 16 stays free at the side of the screen.
    /// </summary>
    const float ToastHalfWidth = ToastWidth / 2 + 24;

    static AchievementToast Toast()
    {
        // The anchor starts at the first spot, so ToastSpots must not be empty.
        var (overlay, anchor) = (new Overlay(), new Anchor { Side = ToastSpots[0].Side, Offset = ToastSpots[0].Offset });
        var row = AchievementRow(ToastWidth)
            .Add(Kit.Panel(ToastWidth + 16, RowHeight + 16).AtDepth(-1), Kit.Tag("Services_Unlocked", 280, out _).At(0, 58))
            .Also(overlay).Also(anchor).PopsIn().Hidden();
        // The behaviour sits on the outer group, which is not hidden here; only the row inside it
        // starts hidden.
        return Kit.Group(row).With(new AchievementToast { go_toast = row, overlay = overlay, anchor = anchor, spots = ToastSpots });
    }

    /// <summary>
    /// The form is handed the two answer buttons and nothing else to tap. They are 290 wide at a
    /// step of 320, which leaves 30 between them.
    /// </summary>
    static ConsentForm Consent() =>
        Kit.Popup("Popup_Consent", Kit.Frame("Services_Consent_Title", 820, 420, out _,
                Kit.Glow(280, Palette.Cyan).At(-280, 30).Faded(0.4f),
                Kit.Icon("icon_privacy", 150).At(-280, 30).Bobbing(),
                Kit.Paragraph("Services_Consent_Ask", 540, 220, TextStyle.Body with { Size = 24 }).Pivoted(Side.Left).At(-170, 30),
                Kit.Across(320,
                    Kit.Button("Services_Consent_Refuse", Tone.Other, 290).Out(out var refuse),
                    Kit.Button("Services_Consent_Allow", Tone.Main, 290).Out(out var allow)).At(0, -140)))
            .With(new ConsentForm { btn_allow = allow, btn_refuse = refuse });

    static TipReel Reel()
    {
        // Built ahead of the popup because it is used twice: as a child, and as go_tip, apart from
        // the bar, the seconds and the skip button. The subject bobs while the group around it
        // pops in, so the two animations work on different objects.
        var tip = Kit.Group(
            Kit.Rays(620).At(0, 70).Faded(0.55f),
            Kit.Glow(420, Palette.Gold).At(0, 70).Faded(0.6f),
            Kit.Group(Kit.Image(null, 230, 230).Bobbing(10).Out(out var subject)).At(0, 70).PopsIn(0.1f),
            Figure(-1, out var left),
            Figure(1, out var right),
            Kit.Panel(1000, 130).At(0, -250).SlidesIn(0, -200).Add(
                Kit.Ribbon(null, 560, out var title).At(0, 66),
                Kit.Paragraph(null, 930, 80, TextStyle.Body with { Size = 26 }).At(0, -12).Out(out var text)));
        return Kit.Popup("Popup_Tips",
                Kit.Backdrop(null).Out(out var backdrop),
                Kit.HeaderShade(),
                tip,
                Kit.Bar(1000, 18, BarTone.Gold).At(0, -336).Out(out var bar),
                Kit.Part("plate", 70, 70).Anchored(Side.TopLeft, 52, -46).Add(Kit.Value(50, TextStyle.Title).Out(out var seconds)),
                Kit.Text("Services_Video_Watch", 640).Pivoted(Side.Left).Anchored(Side.TopLeft, 100, -46).Out(out var reward),
                Kit.Button("Services_Video_Skip", Tone.Quiet, 210, 58, "icon_close").Anchored(Side.TopRight, -125, -46).Out(out var skip))
            .With(new TipReel
            {
                go_tip = tip,
                backdrop = backdrop,
                left = left,
                subject = subject,
                right = right,
                lb_title = title,
                lb_tip = text,
                lb_seconds = seconds,
                bar = bar,
                go_reward = reward.Object,
                btn_skip = skip,
            });
    }

    /// <summary>
    /// The sign of side, -1 or 1, sets both the place, 380 from the middle, and the slide's offset
    /// of 500. The shadow lies at 0.45 of the figure's 320 below its middle, the share that
    /// Widgets.Portrait uses for the feet.
    /// </summary>
    static SceneObject Figure(int side, out Sprite figure) =>
        Kit.Group(Kit.GroundShadow(240).At(0, -144), Kit.Image(null, 320, 320).Breathing().Out(out figure)).At(side * 380, 10).SlidesIn(side * 500, 0);

    static BannerPos BannerStrip(out TipBanner banner)
    {
        banner = Kit.Panel(1240, 42).At(0, -StripHeight / 2).Hidden()
            .Add(Kit.Image(null, 36, 36).At(-586, 0).Out(out var icon), Kit.Value(1120, TextStyle.Small).At(20, 0).Out(out var text))
            .With(new TipBanner { icon = icon, lb_banner = text });
        // The panel and the banner in it are hidden separately: showing the panel brings up the
        // strip and the logo, and the tip needs its own object shown as well.
        var panel = Kit.Group(Kit.Part("strip", 0, StripHeight).Out(out var strip), Kit.Image("Images/Title/Logo", 104, 38).At(0, -StripHeight / 2 - 1), banner).Hidden();
        var edge = new Anchor { Side = Side.Bottom };
        // Mind the names: the field banner takes the strip, while the tip banner goes in as go_ad.
        return Kit.Group(panel).Also(edge).With(new BannerPos { panel = panel, anchor = edge, banner = strip, go_ad = banner.Object });
    }
}
