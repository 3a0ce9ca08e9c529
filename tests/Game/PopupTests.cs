/*
 * Runs popups and their screen manager on the simulated stage, one frame per Step. The tests cover
 * three timings: how late a blurred popup fills itself, when popups waiting in popupsToCome are
 * built, and from which frame the back key may close a popup. Screens and CountedPopup are small
 * subclasses that make this visible: Screens turns broadcast events and the back key into opening
 * and closing, and CountedPopup counts how often its OpenPopup ran.
 */
namespace Starspire.Tests;

public sealed class PopupTests : GameTest
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ABlurredPopupFillsItselfAFrameLateOverAPictureOfTheScreenOrBehindItsWall(bool highQuality)
    {
        UserData.Instance.is_high_quaility = highQuality;
        Show(new Vantor_Camera());
        Show(new Fill { Size = Stage.Size, Color = Color.White });
        var root = new SceneObject("root");
        var popup = Show(new SceneObject("Popup_Test").Add(root, new Fill().Also(new Wall())).Hidden().With(new CountedPopup { is_blur = true }));

        // Open only prepares. Before any frame runs, input is held, root is hidden, OpenPopup has
        // not run and the backdrop lies at depth -1000.
        popup.Open();
        var backdrop = popup.Object.Children.Single(child => child.Name == "blur").Get<Sprite>()!;
        Assert.Equal((false, false, 0, -1000), (VantorDefines.IsTouch, root.IsActiveSelf, popup.opened, backdrop.Object.Depth));
        // High quality gives the backdrop a picture and leaves the wall off. Low quality takes no
        // picture and relies on the wall.
        Assert.Equal((highQuality, !highQuality), (backdrop.Picture != null, popup.wall!.Object.IsActiveSelf));

        // The first frame fills the popup but still holds input, which comes back only in the
        // second.
        Step();
        Assert.Equal((false, true, 1), (VantorDefines.IsTouch, root.IsActiveSelf, popup.opened));
        Step();
        Assert.True(VantorDefines.IsTouch);
    }

    [Fact]
    public void TheBlurCameraShootsTheScenesTargetsInOrderAndSkipsOneThatIsGone()
    {
        List<string[]> shot = [];
        var camera = Show(new Vantor_Camera { blurTarget1 = new("game"), blurTarget2 = new("ui") });
        // Records which targets each shot was given and still returns a real picture, so that
        // TakeScreenshot has something to hand back.
        camera.blurCamera = targets =>
        {
            shot.Add([.. targets.Select(target => target.Name)]);
            return Stage.BlurredShot(targets);
        };

        Assert.NotNull(camera.TakeScreenshot(Stage.PixelWidth, Stage.PixelHeight));
        camera.blurTarget2!.Destroy();
        camera.TakeScreenshot(Stage.PixelWidth, Stage.PixelHeight);
        // A width of zero yields null without calling blurCamera, which is why the list below has
        // two entries and not three.
        Assert.Null(camera.TakeScreenshot(0, Stage.PixelHeight));
        Assert.Equal([["game", "ui"], ["game"]], shot);
    }

    [Fact]
    public void PopupsToComeAreBuiltInTurnAfterTheStartAndOneAskedForSoonerAtOnce()
    {
        List<string> built = [];
        // Returns a builder rather than a popup, so a name enters the list when the manager builds
        // it and not when the test sets it up.
        Func<INode> Slow(Shown name) => () =>
        {
            built.Add(name.ToString());
            // Longer than a frame's share of building, so that each frame builds one.
            Thread.Sleep(2);
            return Kit.Popup(name.ToString()).With(new PopupBase());
        };
        var screens = Show(Kit.Group(Kit.Group().Out(out var popups), Kit.Group().Out(out var menus))
            .With(new Screens { POPUP = popups, MENU = menus, popupsToCome = [Slow(Shown.First), Slow(Shown.Second), Slow(Shown.Third)] }));
        // Asking whether a popup is open must not build it.
        Assert.False(screens.IsPopup(Shown.Third));
        Assert.Empty(built);

        // Asking for Second builds First as well, since the waiting popups are built in list order
        // up to the one wanted. Third stays for the next frame.
        Assert.Equal("Second", screens.GetPopup(Shown.Second)?.Object.Name);
        Assert.Equal(["First", "Second"], built);
        EventManager.Broadcast(Navigation.Open, Shown.First);
        Assert.True(screens.IsPopup(Shown.First));

        Step();
        Assert.Equal(["First", "Second", "Third"], built);
        Assert.Equal("Third", popups.Children[^1].Name);
    }

    [Fact]
    public void TheBackKeyReachesAScenesPopupsOnlyOnceEachIsSetUp()
    {
        var screens = Show(Kit.Group(
                Kit.Group(Kit.Popup("First").With(new CountedPopup { is_blur = true }), Kit.Popup("Second").With(new CountedPopup())).Out(out var popups),
                Kit.Group().Out(out var menus))
            .With(new Screens { POPUP = popups, MENU = menus }));
        var (first, second) = (screens.GetPopup<CountedPopup>(Shown.First), screens.GetPopup<CountedPopup>(Shown.Second));

        EventManager.Broadcast(Navigation.Open, Shown.First);
        // This press falls in the frame that sets the blurred popup up, so it must not close it.
        // The next press does.
        Back();
        Assert.Equal((true, 1), (first.isActive, first.opened));
        Back();
        Assert.False(first.isActive);

        // A plain popup is set up as it opens; one hidden meanwhile does not hold the key until it shows again.
        EventManager.Broadcast(Navigation.Open, Shown.Second);
        Back();
        Assert.False(second.isActive);
        EventManager.Broadcast(Navigation.Open, Shown.First);
        // First is now open but hidden, and a single press must still empty the list of open
        // popups.
        first.SetActive(false);
        Back();
        Assert.Empty(screens.OpenPopupList);

        void Back()
        {
            Input.PressKey(Key.Back);
            Step();
        }
    }

    /// <summary>
    /// The member names are also the names given to the popup objects in these tests.
    /// </summary>
    enum Shown { First, Second, Third }

    enum Navigation { Open, Close }

    sealed class Screens : ScreenManager<Shown, Shown>
    {
        public override void OpenMenu(Shown menu) { }

        public override void BackMenu() { }

        protected override void OnCreate() => InitPopup(Navigation.Open, Navigation.Close);

        /// <summary>
        /// The key is polled once a frame, so a press takes effect in the Step that follows it.
        /// </summary>
        protected override void OnFrame()
        {
            if (TakeBack())
                CloseLastPopup();
        }
    }

    sealed class CountedPopup : PopupBase
    {
        public int opened;

        public override void OpenPopup()
        {
            base.OpenPopup();
            opened++;
        }
    }
}
