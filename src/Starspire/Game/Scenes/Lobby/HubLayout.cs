/*
 * Lays out the lobby's main screen: spire and party in the middle, weather over them, and buttons
 * along the edges. Menu assembles the pieces from small private builders, collects their controls
 * through out variables, then attaches HubParty and finally LobbyMenu_Main, which is what it
 * returns. Behaviours such as Beacon, NewAlert and RaidButtonUI keep single pieces alive on their
 * own. The text and icon keys are derived from one short name per button, so that name must match
 * the resources.
 */
namespace Starspire;

/// <summary>Gifts down the left, settings down the right; along the foot, growing on the left and contests on the right.</summary>
public static class HubLayout
{
    const float DockY = -300;
    const float DockPitch = 116;
    const float RailPitch = 108;

    /// <summary>
    /// The x of each party place, the inner pair first. Figures keep this order all the way into
    /// HubParty, so reordering changes which member stands where.
    /// </summary>
    static readonly float[] partyPlaces = [-160, 160, -285, 285];

    /// <summary>
    /// The star is built before the spire because Beacon needs it. Also attaches a behaviour and
    /// hands back the node it was called on, while With hands back the new component, so HubParty
    /// goes on with Also and the menu comes last. Taking the last child of each place relies on
    /// Figure adding the image after the shadow.
    /// </summary>
    public static LobbyMenu_Main Menu() =>
        Kit.Group(
                Kit.Glow(270, Palette.Cyan with { A = 0.5f }).At(0, 292).Out(out var star),
                Kit.Group().With(new Button { Size = new(250, 480) }).Also(new Beacon { Star = star }).At(0, 40).Out(out var spire),
                Kit.Group(partyPlaces.Select(Figure)).Out(out var party),
                Kit.Group(Kit.Image("Images/Lobby/rain_clouds", 1600, 300).At(0, 150), Kit.Ambient("Rain")).Hidden().Out(out var rain),
                Kit.Ambient("Snow").Hidden().Out(out var snow),
                Kit.BottomStrip(84),
                Profile(out var name, out var face).Out(out var profile),
                Rail(Side.TopLeft,
                    Small("dailybonus").Alerting(NewAlert.KIND.DAILY).Out(out var daily),
                    Small("mission").Alerting(NewAlert.KIND.MISSION).Out(out var mission),
                    Offer(out var offerTime).Out(out var offer)),
                Rail(Side.TopRight, Small("option").Out(out var option), Small("achievement").Out(out var achievement), Small("share").Out(out var share)),
                Kit.Across(DockPitch,
                    Large("hero").Out(out var hero),
                    Large("summon").Out(out var summon),
                    Large("equipments").Out(out var equipments),
                    Large("collection").Alerting(NewAlert.KIND.COLLECTION).Out(out var collection)).At(-398, DockY),
                Kit.Across(DockPitch,
                    Large("card").Out(out var card),
                    RaidButton().Out(out var raid),
                    Large("pvp").Out(out var pvp),
                    Large("rank").Out(out var rank)).At(398, DockY),
                BestFloor(out var bestFloor).At(0, -238),
                Kit.Button("Hub_Tower", Tone.Main, 328, 88, "hub_tower").At(0, -305).Out(out var tower))
            .Named("Menu_Main").Hidden()
            .Also(new HubParty { lb_name = name, spr_face = face, figures = [.. party.Children.Select(place => place.Children[^1].Get<Sprite>()!)] })
            .With(new LobbyMenu_Main
            {
                btn_option = option,
                btn_vip = offer,
                lb_vip_time = offerTime,
                btn_tower = tower,
                btn_raid = raid,
                btn_profile = profile,
                btn_achievement = achievement,
                btn_dailybonus = daily,
                btn_share = share,
                btn_hero = hero,
                btn_summon = summon,
                btn_rank = rank,
                btn_card = card,
                btn_mission = mission,
                btn_equipments = equipments,
                btn_collection = collection,
                btn_pvp = pvp,
                btn_spire = spire,
                lb_best_floor = bestFloor,
                go_snow = snow,
                go_rain = rain,
            });

    static Button Large(string name) => Kit.PlateButton("hub_" + name, CaptionOf(name), 92, DockPitch - 4);

    /// <summary>
    /// The raid button with a magic circle turning behind its plate, and a behaviour that is given
    /// the ring, the icon and the spin.
    /// </summary>
    static Button RaidButton()
    {
        var button = Large("raid").Add(Kit.Image("Images/Effect/magic_circle", 118, 118).At(0, 10).AtDepth(-1).Spinning(30).Out(out var ring));
        (ring.Additive, ring.BakesColour) = (true, true);
        // Takes the last behaviour on the ring, which is the one Spinning has just added. Another
        // behaviour attached after it would be picked up instead.
        return button.Also(new RaidButtonUI { line = ring, icon = button.Icon!, tw = ring.Object.Behaviours[^1] });
    }

    static Button Small(string name) => Kit.PlateButton("hub_" + name, CaptionOf(name), 76, 128);

    /// <summary>
    /// Capitalises the first letter only: hero gives Hub_Hero and dailybonus gives Hub_Dailybonus.
    /// An empty name would throw on name[0].
    /// </summary>
    static string CaptionOf(string name) => $"Hub_{char.ToUpperInvariant(name[0])}{name[1..]}";

    /// <summary>
    /// Places the badge by the button's size, near its upper right corner, so the size must be
    /// settled before this is called. The badge starts hidden and is handed to a NewAlert that
    /// watches the given kind.
    /// </summary>
    static Button Alerting(this Button button, NewAlert.KIND kind) =>
        button.Add(Kit.Badge().At(button.Size.X / 2 - 16, button.Size.Y / 2 - 14).Hidden().Out(out var badge)).Also(new NewAlert { kind = kind, go_new = badge.Object });

    /// <summary>
    /// A single column hung from a top corner. The sign of the corner's direction turns the 70
    /// inward: +70 from the left edge, -70 from the right.
    /// </summary>
    static SceneObject Rail(Side corner, params IEnumerable<INode> buttons) =>
        Kit.Group(buttons).Also(new Grid { Pitch = new(0, RailPitch), Columns = 1, Pivot = Side.Top }).Anchored(corner, -70 * corner.Direction().X, -160);

    /// <summary>
    /// Both the button and its time label start hidden, so showing the offer does not show a time
    /// until the label is switched on as well.
    /// </summary>
    static Button Offer(out Label time) =>
        Small("vip").Add(Kit.Rays(150).At(0, 10).AtDepth(-1), Kit.Value(120, TextStyle.Small with { Color = Palette.Gold }).At(0, -58).Hidden().Out(out time)).Hidden();

    /// <summary>
    /// The face and name go out to HubParty, while the button itself goes to the menu. Both texts
    /// are pivoted on the left at -58, so longer ones grow rightwards, away from the face.
    /// </summary>
    static Button Profile(out Label name, out Sprite face) =>
        Kit.Tappable(280, 80,
                Kit.Part("pill", 236, 56).At(22, 0),
                Kit.Part("plate", 76, 76).At(-102, 0),
                Kit.Icon("hub_profile", 70).At(-102, 2).Out(out face),
                Kit.PlayerName(186).Pivoted(Side.Left).At(-58, 10).Out(out name),
                Kit.Text("Hub_Profile", 186, TextStyle.Tiny with { Color = Palette.Faint }).Pivoted(Side.Left).At(-58, -13),
                Kit.Badge().At(-74, 28).Hidden().Out(out var badge))
            .Also(new NewAlert { kind = NewAlert.KIND.REQUIRE_LOGIN, go_new = badge.Object })
            .Anchored(Side.TopLeft, 160, -50);

    static Sprite BestFloor(out Label floor) =>
        Kit.Pill("icon_crown", 150, Kit.Value(100, TextStyle.Heading).Pivoted(Side.Right).Out(out floor), endMargin: 20);

    /// <summary>
    /// The star atop the spire throbs, and burns brighter under the pointer, since the spire is a way in too.
    /// It throbs in brightness rather than size, which would cost a scaled copy every frame.
    /// </summary>
    sealed class Beacon : Behaviour
    {
        /// <summary>
        /// The rate per second at which the alpha closes in on its target; higher is snappier.
        /// </summary>
        const float Quickness = 12;
        const float Period = 1.2f;
        const float Throb = 0.35f;

        Button spire = null!;
        float resting;

        public required Sprite Star { get; init; }

        /// <summary>
        /// Needs the Button already on the same object, which is why Menu attaches it first. The
        /// star's alpha is remembered before OnFrame changes it, otherwise the throb would build on
        /// itself.
        /// </summary>
        protected override void OnCreate() => (spire, resting) = (Object.Get<Button>()!, Star.Alpha);

        protected override void OnFrame()
        {
            var wave = (float)Math.Sin(Clock.SinceStart / Period * Math.Tau);
            // At rest the target swings 35% either way, so a resting alpha of 0.5 moves between
            // 0.325 and 0.675. Hovering and pressing replace the wave with a steady value.
            var wanted = spire.State switch { ButtonState.Pressed => 1, ButtonState.Hovered => 0.85f, _ => resting * (1 + Throb * wave) };
            // The target comes first because the exponential is the share of the old value that is
            // kept. At 60 frames a second that is exp(-0.2), about 0.82, so 18% of the gap closes
            // per frame, and the pace stays the same at other frame rates.
            Star.Alpha = float.Lerp(wanted, Star.Alpha, MathF.Exp(-Quickness * Clock.UnscaledDelta));
        }
    }

    // Everyone faces the gate.
    static SceneObject Figure(float x) =>
        Kit.Group(Kit.GroundShadow(100), Kit.Image(null, 140, 140).Set(figure => figure.Mirrored = x > 0).At(0, 63).Breathing())
            .At(x, Math.Abs(x) > 200 ? -222 : -236).Hidden();
}
