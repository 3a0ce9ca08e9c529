/*
 * Follows scene changes frame by frame, through the events they broadcast and the flags they leave
 * behind. Listeners write to the shared list heard, often with the state at that moment, so one
 * comparison checks order, count and timing. Time passes only through Step and StepSeconds, so the
 * limits are exact to a frame or so.
 */
using static Starspire.Vantor_ScreenFader;

namespace Starspire.Tests;

/// <summary>The scene switcher, the loading overlay and the screen fader, which every scene stands behind.</summary>
public sealed class SceneSwitchTests : GameTest
{
    /// <summary>
    /// The test framework creates a new instance for each test, so the list starts empty.
    /// </summary>
    readonly List<string> heard = [];

    [Fact]
    public void ASceneComesInBehindTheOverlayAndStartsWithTheBackKeyFree()
    {
        var overlay = NewOverlay();
        var switcher = Show(new Vantor_Scene { dummy_cammera = new(), startScene = Vantor_Scene.SceneName.None });
        var root = new SceneObject("root").Hidden();
        Scenes.Register("SceneLobby", () => new SceneObject().Add(root).With(new SceneLobby { root = root }));
        // Notes whether root is shown at the moment of the event, which proves that the overlay
        // goes before the scene appears.
        EventManager.AddListener(LoadingUI.EVENT.HIDE, () => heard.Add($"hide, root shown {root.IsActive}"));
        EventManager.AddListener(Vantor_Scene.EVENT.SceneLoaded, () => heard.Add("loaded"));
        (VantorDefines.backspacePopup, VantorDefines.backspaceMenu) = (true, true);

        switcher.Go(Vantor_Scene.SceneName.SceneLobby);
        Step();
        // One frame on, the overlay is up and the dummy camera is active, but the scene does not
        // yet count as loaded.
        Assert.Equal((true, false, false, true), (LoadingUI.isActive, overlay.show.IsActiveSelf, switcher.isLoaded, switcher.dummy_cammera.IsActiveSelf));
        Step(3);

        Assert.Equal(["hide, root shown False", "loaded"], heard);
        Assert.Equal((Vantor_Scene.SceneName.SceneLobby, true, true), (switcher.currentScene, switcher.isLoaded, root.IsActive));
        // Both backspace flags were set to true before the switch, so finding them false shows
        // that the switch cleared them.
        Assert.False(LoadingUI.isActive || VantorDefines.backspacePopup || VantorDefines.backspaceMenu || switcher.dummy_cammera.IsActiveSelf);
    }

    [Fact]
    public void TheOverlayGivesUpOnceAfterItsTimeOutAndOnlyWhileTimeRuns()
    {
        NewOverlay();
        EventManager.AddListener(LoadingUI.EVENT.DELAY_HIDE, () => heard.Add($"gave up while up {LoadingUI.isActive}"));
        EventManager.Broadcast(LoadingUI.EVENT.SHOW);
        // 9.9 seconds run, 5 pass with the clock stopped, then 0.2 more run. The overlay gives up
        // at some point between 9.9 and 10.1 running seconds, and the stopped time does not count.
        StepSeconds(9.9f);
        Clock.Scale = 0;
        StepSeconds(5);
        Clock.Scale = 1;
        Assert.Empty(heard);
        StepSeconds(0.2f);
        Assert.Equal(["gave up while up True"], heard);
        Assert.False(LoadingUI.isActive);

        EventManager.Broadcast(LoadingUI.EVENT.SHOW);
        StepSeconds(9.9f);
        // Another 9.9 seconds without a second event show that SHOW starts the wait afresh.
        Assert.Equal((1, true), (heard.Count, LoadingUI.isActive));
    }

    [Fact]
    public void AFadeHoldsTheInputAndEndsOnceAndAFadeStartedAtItsEndRunsAtOnce()
    {
        var cover = Show(new Fill());
        var fader = Show(new Vantor_ScreenFader { panel = new(), texture = cover });
        // The callback starts the next fade and then sets a new ActionFinish. The new fade must
        // survive the end of the old one, while the new callback must be dropped, so "discarded"
        // is never heard.
        fader.ActionFinish = () =>
        {
            heard.Add("covered");
            fader.Play(KIND.FADE_OUT, 0.5f);
            fader.ActionFinish = () => heard.Add("discarded");
        };
        fader.Play(KIND.FADE_IN, 0.5f);
        StepSeconds(0.25f);
        Assert.InRange(cover.Alpha, 0.45f, 0.55f);
        Assert.False(VantorDefines.IsTouch);

        // 0.55 seconds in, the first fade of 0.5 has ended and the second is running, so input is
        // still held.
        StepSeconds(0.3f);
        Assert.Equal((KIND.FADE_OUT, true, false), (fader.kind, fader.panel.IsActiveSelf, VantorDefines.IsTouch));
        StepSeconds(0.6f);
        Assert.Equal((0f, false, true), (cover.Alpha, fader.panel.IsActiveSelf, VantorDefines.IsTouch));
        Assert.Equal(["covered"], heard);
    }

    LoadingUI NewOverlay() => Show(new LoadingUI { panel = new(), show = new(), wall = new() });
}
