/*
 * Checks the rules that popups, notices, menus, music and input share, and two promises of the
 * script driver's `absent` step. Most tests begin with `EnterLobby` and then mix scripts with
 * direct calls. The direct calls matter where two things must happen with no frame between them,
 * such as a double click or a close during an opening. `Play` then lets time pass so the result
 * can be seen. Tests of the title or of a richer save start the game themselves.
 */
using Starspire.Drive;
using static Starspire.LobbyManager;

namespace Starspire.Tests;

public class FrameworkJourneys : Journey
{
    [Fact]
    public void NoticesQueueAndEachIsAnsweredOnce()
    {
        EnterLobby();
        List<string> answers = [];
        // All three are asked before a frame passes, so they have to wait in line and show one at
        // a time.
        VantorDefines.Ask("first", () => answers.Add("yes"), () => answers.Add("no"));
        VantorDefines.Tell("second", () => answers.Add("ok"));
        VantorDefines.Ask("third", () => answers.Add("yes"), () => answers.Add("no"));
        Play("see NoticePopup/lb_text first");
        var yes = NoticePopup.Instance!.buttonYes.Object;
        // Clicked twice with no frame between. The second click must neither answer "first" again
        // nor fall through to "second".
        NoticePopup.Instance.ClickButton(yes);
        NoticePopup.Instance.ClickButton(yes);
        // The back key answers a plain notice as its OK and a question as its No, which gives "ok"
        // and then "no".
        Play("see NoticePopup/lb_text second\nwait 0.1\nkey back\nsee NoticePopup/lb_text third\nwait 0.1\nkey back\nwait 1\nabsent NoticePopup");
        Assert.Equal(["yes", "ok", "no"], answers);
    }

    [Fact]
    public void ATapJustAfterANoticeIsQueuedDoesNotReachWhatIsBehindIt()
    {
        EnterLobby();
        // Taken before the notice exists, while the mission button can still be found. Input works
        // in pixels, hence the conversion from stage coordinates.
        var behind = Vector2.Transform(Sight.CentreOf(Sight.Find("btn_mission")!), Stage.ToPixels);
        VantorDefines.Tell("first");
        // The box shows a frame later; a press in that frame lands where the box is about to be.
        Input.Press(behind);
        Input.Release(behind);
        Step(30);
        // Checked after the frames have run, since a tap that got through would only open the
        // popup then.
        Assert.False(Instance!.IsPopup(POPUP_LIST.Popup_Mission));
        // The same button must work once the notice is answered, so the tap was held off and input
        // was not left blocked.
        Play("see NoticePopup/lb_text first\ntap NoticePopup/buttonOk\ngone NoticePopup\ntap btn_mission\nuntil Popup_Mission/btn_close");
    }

    [Fact]
    public void EachPressOfTheBackKeyDoesOneThing()
    {
        EnterLobby();
        // The first press closes the popup and must not also ask about leaving; the second press
        // asks, and Yes quits.
        Play("""
            tap btn_mission
            until Popup_Mission/btn_close
            wait 0.1
            key back
            wait 1
            absent Popup_Mission
            absent NoticePopup
            key back
            tap NoticePopup/buttonYes
            """);
        Assert.True(Stage.QuitRequested);
    }

    /// <summary>Leaving the game, asked on the title and answered in the lobby that the start-up reached meanwhile, still leaves it.</summary>
    [Fact]
    public void AQuitAskedOnTheTitleQuitsFromTheLobby()
    {
        Start(SampleSaves.Beginner().ToJson());
        // The question stays open across the change of scene, and its Yes is tapped only once the
        // lobby is there.
        Play("until SceneTitle\nwait 1\nkey back\nuntil NoticePopup/buttonYes\nuntil SceneLobby\ntap NoticePopup/buttonYes\nwait 1");
        Assert.True(Stage.QuitRequested);
    }

    [Fact]
    public void ABlurredPopupClosedWhileItOpensGivesInputBack()
    {
        EnterLobby();
        Open(POPUP_LIST.Popup_Mission);
        // Input is blocked while the popup opens. Closing it before a frame has run must undo
        // that, or the lobby would no longer react.
        Assert.False(VantorDefines.IsTouch);
        Instance!.CloseLastPopup();
        Assert.True(VantorDefines.IsTouch);
    }

    [Fact]
    public void ANoticeOverABlurredPopupIsSeenWholeAndAnswered()
    {
        EnterLobby();
        Play($"""
            tap btn_goldshop
            tap Popup_GoldShop/Gold_4/btn_buy
            until NoticePopup/buttonNo
            audit
            shot {Path.Combine(Folder, "notice.png")}
            """);
        // The blurred background must still have its picture with the notice above it.
        Assert.NotNull(Find<Sprite>("Popup_GoldShop/blur").Picture);

        Play("tap NoticePopup/buttonNo\ngone NoticePopup\nuntil Popup_GoldShop/Gold_4");
    }

    [Fact]
    public void APlainPopupReplacesPlainOnesButNotLockedOrOverlappingOnes()
    {
        EnterLobby();
        Open(POPUP_LIST.Popup_Mission);
        // Locked before the others open, so that it has to survive them.
        Instance!.GetPopup(POPUP_LIST.Popup_Mission)!.isLock = true;
        Open(POPUP_LIST.Popup_DailyBonus);
        Open(POPUP_LIST.Popup_GoldShop);
        Open(POPUP_LIST.Popup_VIPPackage);
        // Only `Popup_DailyBonus` gave way, and the order left is the order of opening.
        Assert.Equal(["Popup_Mission", "Popup_GoldShop", "Popup_VIPPackage"], Instance.OpenPopupList.Select(popup => popup.Object.Name));
    }

    [Fact]
    public void TheMusicSinksWhilePopupsAreOpenAndALockedOneStays()
    {
        EnterLobby();
        var mixer = Mixer.Current!;
        var heard = new List<string>();
        // Collects the name of each sound as it is played, for the check below that asking again
        // is silent.
        mixer.Played += heard.Add;
        Open(POPUP_LIST.Popup_Mission);
        Open(POPUP_LIST.Popup_GoldShop);
        Play("wait 0.5");
        // With popups open the music plays at 0.7 of its volume and the back key belongs to them.
        Assert.Equal((0.7f, true), (mixer.GetVolume(SoundCategory.BGM), VantorDefines.backspacePopup));

        // Asked again, an open popup neither reopens nor sounds.
        heard.Clear();
        Open(POPUP_LIST.Popup_GoldShop);
        Play("wait 0.5");
        Assert.DoesNotContain(nameof(VantorDefines.SFX_NAME.PopupOpen), heard);

        var mission = Instance!.GetPopup(POPUP_LIST.Popup_Mission)!;
        mission.isLock = true;
        // Closes the gold shop, which is the last one opened. The mission popup then refuses its
        // own close because it is locked, so the music stays low.
        Instance.CloseLastPopup();
        mission.ClosePopup();
        Assert.Equal(["Popup_Mission"], Instance.OpenPopupList.Select(popup => popup.Object.Name));
        Assert.Equal(0.7f, mixer.GetVolume(SoundCategory.BGM));

        mission.isLock = false;
        mission.ClosePopup();
        // Once the last popup has gone the music returns to full and the back key is released.
        Assert.Equal((1f, false, false), (mixer.GetVolume(SoundCategory.BGM), VantorDefines.backspacePopup, mission.isActive));
    }

    /// <summary>
    /// After Tower, Ranking and Raid, one step back gives Ranking and the next gives the hub, not
    /// Tower: a single earlier tab is remembered.
    /// </summary>
    [Theory]
    [InlineData(MENU_LIST.Menu_Tower, MENU_LIST.Menu_Tower, MENU_LIST.Menu_Ranking)]
    [InlineData(MENU_LIST.Menu_Ranking, MENU_LIST.Menu_Tower, MENU_LIST.Menu_Ranking, MENU_LIST.Menu_Raid)]
    public void GoingBackStepsOneTabBackAndThenReachesTheHub(MENU_LIST afterOne, params MENU_LIST[] path)
    {
        EnterLobby();
        Array.ForEach(path, Instance!.OpenMenu);
        Play("wait 1\nkey back\nwait 2");
        Assert.Equal(afterOne, Instance.currentMenu);
        Play("key back\nwait 2");
        Assert.Equal(MENU_LIST.Menu_Main, Instance.currentMenu);
    }

    [Fact]
    public void TheTitleWaitsForTheNetwork()
    {
        // The address is one where nothing listens, so the start-up still has an error to show
        // once the network is back.
        Start(SampleSaves.Beginner().ToJson(), backend: new("http://127.0.0.1:1"));
        Play("""
            network off
            tap NoticePopup/buttonOk
            tap NoticePopup/buttonOk
            until NoticePopup
            wait 20
            absent SceneLobby
            network on
            tap NoticePopup/buttonOk
            # Nobody answers there: the error is shown, and the lobby is entered with the local save.
            until Menu_Main
            until NoticePopup
            expect display_name "Aster"
            """);
    }

    /// <summary>A blurred popup shows its contents a frame after it opens: nothing in it is absent before then.</summary>
    [Fact]
    public void AnAbsentCheckWaitsForThePopupToBeSetUp()
    {
        EnterLobby();
        // The button does exist in the shop, so `absent` must fail. Passing would mean it looked
        // before the popup had set up its contents.
        var fault = Assert.Throws<DriveException>(() => Play("tap btn_gemshop\nabsent Popup_GemShop/btn_video"));
        Assert.Contains("it is visible", fault.Message);
    }

    /// <summary>An effect whose figure or button has gone stays in its scene's layer, under every popup open over it.</summary>
    [Theory]
    [InlineData("tap btn_raid\nuntil Menu_Raid/btn_raid\ntap Menu_Raid/btn_raid\nuntil Popup_ReadyGo\ngone Popup_ReadyGo\nwait 0.3\ntap btn_pause\nuntil Popup_Pause\nwait 0.3")]
    [InlineData("tap btn_hero\nuntil Menu_Hero/0\ntap Menu_Hero/1\ntap go_return\ntap Popup_ReturnHero/btn_yes\ntap Popup_Reward/btn_ok\ntap Menu_Hero/1\ntap go_return\nuntil Popup_ReturnHero/btn_yes")]
    public void EffectsStayUnderThePopupsOpenedOverThem(string script)
    {
        Start(SampleSaves.Late().ToJson());
        Play("until Menu_Main\ndismiss\n" + script);
        // The position in the tree is used as the drawing order: a later node is drawn over an
        // earlier one.
        var order = Stage.Root.Tree().ToList();
        // A stray is an active effect that has no target, or whose target is gone or inactive.
        var strays = EffectManager.Instance.Object.Children.Where(effect => effect.IsActive && effect.Get<RenderQueueModifier>()?.target is not { IsActive: true }).ToList();
        // Without strays the check below would pass with nothing tested.
        Assert.NotEmpty(strays);
        // With no popup open this would be -1 and the comparison below would fail for each stray.
        var firstPopup = order.FindIndex(node => node.IsActive && node.Get<PopupBase>() is { isActive: true });
        Assert.All(strays, effect => Assert.True(order.IndexOf(effect) < firstPopup, $"{effect.Name} is drawn over the popups"));
    }

    /// <summary>A menu that opens once the backend has answered is not absent while the game still waits for it.</summary>
    [Fact]
    public void AnAbsentCheckWaitsForTheAnswerATapAwaits()
    {
        EnterLobby();
        // The ranking menu does open after the answer, so a correct `absent` waits for it and then
        // fails.
        var fault = Assert.Throws<DriveException>(() => Play("tap btn_rank\nabsent Menu_Ranking"));
        Assert.Contains("it is visible", fault.Message);
    }

    void EnterLobby()
    {
        Start(SampleSaves.Beginner().ToJson());
        Play("until Menu_Main\ndismiss");
    }
}
