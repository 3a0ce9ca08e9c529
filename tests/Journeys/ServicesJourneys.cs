/*
 * Plays the platform services from start to finish on a simulated device: rewarded videos,
 * achievements, ad consent, interstitials, promoted apps, sharing and sign-in. A test sets Device,
 * Preferences or Outside in the prepare hook, starts a sample save on a chosen platform, and
 * alternates scripts with assertions on the live objects. Phone tests answer the consent popup
 * before they reach the hub, while desktop tests go straight there. Tests that need the web run
 * the nested Site, a loopback server which serves icons and the partner list and records the
 * requests it gets.
 */
using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;
using System.Text;
using Starspire.Desktop;
using Starspire.Drive;
using static Starspire.Vantor_Platform;

namespace Starspire.Tests;

/// <summary>What a phone's services do on a desktop and on the two phones: videos, achievements, ads, promoted apps and sign-in.</summary>
public class ServicesJourneys : Journey
{
    /// <summary>
    /// On a phone's first start the consent popup has to be answered before this, so those scripts
    /// put their tap on it in front.
    /// </summary>
    const string AtTheHub = "until Menu_Main\ndismiss";
    /// <summary>
    /// The preference that holds how many videos are left in the series; it lives outside the save,
    /// so tests seed and read it separately.
    /// </summary>
    const string VideoCount = "DailyVideo";

    /// <summary>
    /// Looked up at each use, so a restart inside a script doesn't leave a test holding an earlier
    /// instance.
    /// </summary>
    static UserData Player => UserData.Instance;

    /// <summary>
    /// With 12 left, a finished video leaves 11 and a wait of 600. With 1 left, it ends the series:
    /// the count goes back to 12 and the wait is 86400, a whole day in seconds.
    /// </summary>
    [Theory]
    [InlineData(12, 600, false)]
    [InlineData(1, 86400, true)]
    public void AVideoPaysOnlyWhenWatchedToTheEnd(int leftInSeries, int wait, bool isLongWait)
    {
        Start(SampleSaves.Beginner().ToJson(), prepare: () => Preferences.SetInt(VideoCount, leftInSeries));
        // Skipping after 2 closes the video early. The pause before the absent check gives a
        // wrongly granted reward time to show itself.
        Play($"""
            {AtTheHub}
            tap btn_gemshop
            tap Popup_GemShop/btn_video
            tap Popup_Video/btn_video
            until Popup_Tips/btn_skip
            wait 2
            tap Popup_Tips/btn_skip
            gone Popup_Tips
            wait 1
            absent Popup_Reward
            until Popup_Video/btn_video
            """);
        // A skipped video costs nothing either: the series count is still the seeded one, and the
        // same button can be tried again.
        Assert.Equal((0, 0, leftInSeries), (Player.gem, Player.video_count, Preferences.GetInt(VideoCount)));

        // This time the video runs out by itself within 20, and the reward follows. The last tap
        // tries to get the next video while the wait is still running.
        Play("""
            tap Popup_Video/btn_video
            until Popup_Tips/btn_skip
            gone Popup_Tips 20
            until Popup_Reward/btn_ok
            expect video_count 1
            tap Popup_Reward/btn_ok
            tap Popup_Video/btn_regen
            wait 1
            """);
        Assert.InRange((int)Saved["gem"]!, PopupVideo.FewestGems, PopupVideo.MostGems);
        // The countdown has already run a little by the time it is saved, hence the allowance of 5
        // below the full wait.
        Assert.InRange((float)Saved["video_time"]!, wait - 5, wait);
        Assert.Equal(isLongWait ? 12 : leftInSeries - 1, Preferences.GetInt(VideoCount));
        // Pressing for the next video raises a notice during the day-long wait but not during the
        // short one.
        Assert.Equal(isLongWait, NoticePopup.IsActive);
    }

    [Fact]
    public void AnAchievementEarnedWhileSignedOutIsDeliveredOnceSignedInAndKept()
    {
        Start(SampleSaves.Beginner().ToJson(), prepare: () => Device.AllowsSignIn = false);
        Play(AtTheHub);
        var games = Vantor_Platform.Instance!;
        games.SuccessAchievements(ACHIEVEMENT_KIND.achievement_hero_summon_1);
        // Reported twice on purpose: the queue must hold the achievement once, as the
        // single-element comparison below requires.
        games.SuccessAchievements(ACHIEVEMENT_KIND.achievement_hero_summon_1);
        Play("wait 1\nabsent go_toast");
        Assert.Equal([IdOf(ACHIEVEMENT_KIND.achievement_hero_summon_1)], games.pendingUnlocks);
        Assert.False(games.is_login);

        // The same button now signs in and delivers the queued achievement, shown by the toast,
        // without opening the list on that press. After the restart the list opens and counts 1 of
        // 20, so the unlock was kept beyond the session.
        Device.AllowsSignIn = true;
        Play($"""
            tap btn_achievement
            see go_toast/lb_name {Localization.Get("Services_achievement_hero_summon_1")}
            gone go_toast 5
            absent Popup_Achievements
            restart
            {AtTheHub}
            tap btn_achievement
            see Popup_Achievements/lb_count 1 / 20
            until achievement_hero_summon_1/go_unlocked
            """);
        // The instance is fetched again because the script restarted the game; the queue must be
        // empty there too.
        Assert.Empty(Vantor_Platform.Instance!.pendingUnlocks);
    }

    /// <summary>Over a tall popup the toast leaves its title and its close button alone, though the close has no word on it.</summary>
    [Theory]
    [InlineData("btn_option", "Popup_Option")]
    [InlineData("btn_achievement", "Popup_Achievements")]
    [InlineData("btn_dailybonus", "Popup_DailyBonus")]
    public void TheToastCoversNeitherAPopupsTitleNorItsClose(string button, string popup)
    {
        Start(SampleSaves.Late().ToJson());
        Play($"{AtTheHub}\ntap {button}\nuntil {popup}/btn_close\nwait 0.5");
        // Raised only once the popup has settled, so the toast arrives on top of it. The audit
        // then sees both together, and the tap on the close must get through before the popup can
        // be gone.
        Vantor_Platform.Instance!.SuccessAchievements(ACHIEVEMENT_KIND.achievement_world_boss_kill_2);
        Play($"until go_toast\nwait 0.5\naudit\ntap {popup}/btn_close\ngone {popup}");
    }

    [Theory]
    [InlineData(DevicePlatform.Android, true)]
    [InlineData(DevicePlatform.IPhonePlayer, false)]
    public void APhoneAsksOnceWhetherAdsMayBeShownAndTheOptionsAskAgain(DevicePlatform platform, bool allows)
    {
        // The first answer and its opposite; the opposite is given later through the options to
        // prove that the choice can be turned round.
        var (answer, other) = allows ? ("btn_allow", "btn_refuse") : ("btn_refuse", "btn_allow");
        Start(SampleSaves.Beginner().ToJson(), platform);
        Play($"""
            tap Popup_Consent/{answer}
            {AtTheHub}
            wait 1
            {(allows ? "until go_ad" : "absent go_ad")}
            restart
            {AtTheHub}
            wait 1
            absent Popup_Consent
            {(allows ? "until go_ad" : "absent go_ad")}
            """);
        // After a refusal the ads library must not have been started at all, not merely have its
        // banner hidden.
        Assert.Equal(allows, Vantor_Admob.Instance!.isAdsInitialized);
        Play($"""
            tap btn_option
            tap Popup_Option/btn_privacy
            tap Popup_Consent/{other}
            wait 1
            {(allows ? "absent go_ad" : "until go_ad")}
            """);
        // The stored answer is now the second one: a player who first allowed ads ends with 0, one
        // who first refused ends with 1.
        Assert.Equal(allows ? 0 : 1, Preferences.GetInt(LocalConsent.AnswerKey));
        // True in both cases: a late consent starts the ads, while withdrawing it hides the banner
        // but doesn't undo the earlier start.
        Assert.True(Vantor_Admob.Instance!.isAdsInitialized);
    }

    [Fact]
    public void ADesktopHasNoAdsToAskAbout()
    {
        Start(SampleSaves.Beginner().ToJson());
        Play($"{AtTheHub}\nwait 1\nabsent Popup_Consent\nabsent go_ad\ntap btn_option\nwait 0.5\nabsent Popup_Option/btn_privacy");
        // Called directly, since no ordinary step of this script would ask for an interstitial; on
        // a desktop the call must show nothing.
        Player.ShowInterstitial(300);
        Play("wait 1\nabsent Popup_Tips");
        Assert.False(Vantor_Admob.Instance!.isAdsInitialized);
    }

    [Fact]
    public void InterstitialsComeFiveMinutesApart()
    {
        Start(SampleSaves.Beginner().ToJson(), DevicePlatform.Android);
        Play($"tap Popup_Consent/btn_allow\n{AtTheHub}\nwait 1");
        // The timer counts up, so setting it to the 300 that the call asks for makes the first ad
        // due at once. Showing the ad sends the timer back to near zero.
        Player.interstitial_time = 300;
        Player.ShowInterstitial(300);
        Play("until Popup_Tips/btn_skip\nwait 0.5\nabsent Popup_Tips/go_reward\naudit\ngone Popup_Tips 10");
        Assert.InRange(Player.interstitial_time, 0, 10);

        // About 200 after the first ad a second call is too early. The further waits of 1 and 100
        // carry the timer past 300, and the next call shows an ad again.
        Play("wait 200");
        Player.ShowInterstitial(300);
        Play("wait 1\nabsent Popup_Tips\nwait 100");
        Player.ShowInterstitial(300);
        Play("until Popup_Tips/btn_skip\ntap Popup_Tips/btn_skip\ngone Popup_Tips");
    }

    [Fact]
    public void APromotedAppLeadsToTheStorePaysOnceAndThenStarts()
    {
        using var site = new Site();
        const string app = "com.example.moongarden";
        // Four offers of which one may appear: the second's icon address returns a web page, the
        // third's isn't a web address, and the fourth is meant for another locale. The absent
        // check on cpi_0_1 covers all three.
        var title = $$"""
            { "titleData": { "CPI": { "alliance": false, "list": [
                { "app_name": "Moon Garden", "icon_url": "{{site.Address}}icon.png", "package_id": "{{app}}", "locale": ["Global"], "reward": 50 },
                { "app_name": "Not a picture", "icon_url": "{{site.Address}}page.html", "package_id": "com.example.page", "locale": ["Global"], "reward": 50 },
                { "app_name": "Not the web", "icon_url": "file:///etc/hostname", "package_id": "com.example.file", "locale": ["Global"], "reward": 50 },
                { "app_name": "Elsewhere", "icon_url": "{{site.Address}}icon.png", "package_id": "com.example.korean", "locale": ["Korean"], "reward": 50 } ] } } }
            """;
        Start(SampleSaves.Beginner().ToJson(), DevicePlatform.Android, title: title, prepare: () => site.Icon = Icon());
        Play($"""
            tap Popup_Consent/btn_refuse
            {AtTheHub}
            tap btn_gemshop
            absent Popup_GemShop/btn_freegold_toc
            tap Popup_GemShop/btn_freegold_cpi
            until cpi_0_0
            wait 0.5
            audit
            absent cpi_0_1
            tap cpi_0_0/btn_get
            opened market://details?id={app}
            """);
        // A visit to the store pays nothing; the reward waits until the package is found on the
        // device.
        Assert.Equal(0, Player.gem);

        // Stands for the player having installed the app, which turns the next press of the same
        // button into a claim.
        Device.Packages[app] = true;
        // The claimed package is written to cpi_list, and that record survives the restart. The
        // app is then found at cpi_1_0 with a play button, and pressing it starts the app while
        // the gems stay at 50.
        Play($"""
            tap cpi_0_0/btn_get
            see Popup_Reward/lb_gem 50
            tap Popup_Reward/btn_ok
            expect gem 50
            expect cpi_list ["{app}"]
            tap Popup_CPI/btn_play
            opened launch {app}
            restart
            {AtTheHub}
            tap btn_gemshop
            tap Popup_GemShop/btn_freegold_cpi
            tap cpi_1_0/btn_play
            wait 1
            absent Popup_Reward
            expect gem 50
            """);
        // One launch comes from before the restart and one from after it; the claim itself must
        // not start the app.
        Assert.Equal(2, Device.Requests.Count(request => request == $"launch {app}"));
    }

    [Theory]
    [InlineData("1280x720")]
    [InlineData("1920x1080")]
    [InlineData("2400x1080")]
    public void ThePromotedAppsPassTheAudit(string size)
    {
        using var site = new Site();
        // Long names and rewards from 1000 to 5000 strain the layout at each window size.
        var apps = string.Join(",", Enumerable.Range(1, 5).Select(i =>
            $$"""{ "app_name": "Moon Garden {{i}}: the long journey home", "icon_url": "{{site.Address}}icon.png", "package_id": "com.example.app{{i}}", "locale": ["Global"], "reward": {{i * 1000}} }"""));
        Start(SampleSaves.Late().ToJson(), DevicePlatform.Android, title: $$"""{ "titleData": { "CPI": { "list": [{{apps}}] } } }""",
            size: WindowSize.Parse(size), prepare: () => (site.Icon, Device.Packages["com.example.app2"]) = (Icon(), true));
        // The second app is already installed, so claiming it puts a play button beside the
        // unclaimed rows before the audit. The wheel then moves the list so that the audit also
        // sees its other end.
        Play($"""
            tap Popup_Consent/btn_refuse
            {AtTheHub}
            tap btn_gemshop
            tap Popup_GemShop/btn_freegold_cpi
            tap cpi_0_1/btn_get
            tap Popup_Reward/btn_ok
            until cpi_0_1/btn_play
            wait 0.5
            audit
            wheel Popup_CPI/sv -10
            wait 0.5
            audit
            """);
    }

    [Fact]
    public void PartnersAreListedAndTheirInstallsReportedOverTheProtocol()
    {
        using var site = new Site();
        // The ampersand would split the query if it were sent raw; the report must carry it as
        // %26.
        const string partner = "com.partner.sky&lantern";
        // The switch for partners is on and the game's own list is empty, so what appears comes
        // from the partner script. The reward of 30 is set here because the partners' entries
        // carry none.
        var title = $$"""{ "titleData": { "CPI": { "alliance": true, "reward": 30, "list": [] } } }""";
        Start(SampleSaves.Beginner().ToJson(), DevicePlatform.Android, locale: "Korean", title: title, prepare: () =>
        {
            site.Icon = Icon();
            // The second entry has no package and must be left out, which the absent check on
            // cpi_0_1 confirms.
            site.Partners = $$"""
                { "list": [ { "AppName": "Sky Lantern", "Package": "{{partner}}", "Icon": "{{site.Address}}icon.png" },
                            { "AppName": "No package", "Icon": "{{site.Address}}icon.png" } ] }
                """;
            // The address ends in a question mark because the query is appended straight to it.
            Outside.Settings = Outside.Settings with { PartnerListUrl = site.Address + "GetList.php?" };
            Device.Packages[partner] = true;
        });
        // The last wait gives the install report time to reach the site before its requests are
        // examined.
        Play($"tap Popup_Consent/btn_refuse\n{AtTheHub}\ntap btn_gemshop\ntap Popup_GemShop/btn_freegold_toc\nuntil cpi_0_0\nabsent cpi_0_1\ntap cpi_0_0/btn_get\nsee Popup_Reward/lb_gem 30\nwait 1");
        // Site records addresses as they were sent, so the expected ones need the same escaping.
        var id = Uri.EscapeDataString(PlayFabBase.Instance!.PlayFabId);
        var own = Uri.EscapeDataString(Outside.Settings.PackageId);
        Assert.Contains($"/GetList.php?Type=GetList_V2&ID=Quorvane&MyPackage={own}&User={id}", site.Asked);
        Assert.Contains($"/GetList.php?Type=SetPoint&ID=Quorvane&MyPackage={own}&User={id}&Package={Uri.EscapeDataString(partner)}", site.Asked);
    }

    [Fact]
    public void AnAndroidSharesEvenWhenTheStorageIsRefused()
    {
        // The storage permission is asked for and refused, yet the share must still open and the
        // text must still reach the clipboard.
        Start(SampleSaves.Beginner().ToJson(), DevicePlatform.Android, prepare: () => Device.GrantsPermissions = false);
        Play($"tap Popup_Consent/btn_refuse\n{AtTheHub}\ntap btn_share\nopened permission WriteExternalStorage\nopened share\nuntil NoticePopup/buttonOk");
        Assert.Empty(Device.Permissions);
        Assert.Equal(VantorDefines.ShareText(), Device.Clipboard);
    }

    [Theory]
    [InlineData(DevicePlatform.Android)]
    [InlineData(DevicePlatform.IPhonePlayer)]
    public void APhoneSignsInToTheSameAccountAtEveryStart(DevicePlatform platform)
    {
        Start(SampleSaves.Beginner().ToJson(), platform);
        Play($"tap Popup_Consent/btn_refuse\n{AtTheHub}\nwait 1");
        // Kept in a local because the restart signs in afresh; the comparison afterwards needs the
        // identifier from the first start.
        var account = PlayFabBase.Instance!.PlayFabId;
        Assert.True(PlayFabBase.Instance.IsLogin);
        Assert.True(PlayFabBase.Instance.IsPlatformLogin);
        Play($"restart\n{AtTheHub}\nwait 1");
        Assert.Equal(account, PlayFabBase.Instance!.PlayFabId);
    }

    [Fact]
    public void AnOldAndroidIdentityMovesToTheGamesServiceAndKeepsItsAccount()
    {
        const string legacy = "0123456789abcdef";
        Start(SampleSaves.Beginner().ToJson(), DevicePlatform.Android, prepare: () =>
        {
            // Seeds the old identity while the games service is unavailable, so the first start
            // has just this to sign in with and its account becomes the one to preserve.
            Preferences.SetString("GooglePlayId", legacy);
            Device.AllowsSignIn = false;
        });
        Play($"tap Popup_Consent/btn_refuse\n{AtTheHub}\nwait 1");
        var account = PlayFabBase.Instance!.PlayFabId;
        Assert.False(PlayFabBase.Instance.IsLegacyMigrated);

        // The second start has both identities at hand, which is when the account is linked to the
        // games service and marked as migrated.
        Device.AllowsSignIn = true;
        Play($"restart\n{AtTheHub}\nwait 1");
        Assert.Equal(account, PlayFabBase.Instance!.PlayFabId);
        Assert.True(PlayFabBase.Instance.IsLegacyMigrated);

        // Signed in with the games service alone now, and still the same account.
        Play($"restart\n{AtTheHub}\nwait 1");
        Assert.Equal((account, true), (PlayFabBase.Instance!.PlayFabId, PlayFabBase.Instance.IsLegacyMigrated));
        Assert.Equal("Aster", Player.display_name);
    }

    /// <summary>
    /// One of the game's own pictures encoded as PNG, so the site has a real image to serve.
    /// </summary>
    static byte[] Icon() => Picture.Load("Images/Common/hub_share").ToPng();

    /// <summary>A web site on loopback: an icon, a page that is no picture, and the partners' list script.</summary>
    sealed class Site : IDisposable
    {
        readonly HttpListener listener = new();

        /// <summary>
        /// A listener prefix needs a definite port, so a probe on port 0 first lets the system pick
        /// a free one. The probe must stop before the listener can take that port over.
        /// </summary>
        public Site()
        {
            var probe = new TcpListener(IPAddress.Loopback, 0);
            probe.Start();
            Address = $"http://127.0.0.1:{((IPEndPoint)probe.LocalEndpoint).Port}/";
            probe.Stop();
            listener.Prefixes.Add(Address);
            listener.Start();
            // Not awaited: the loop answers requests in the background while the test runs, and
            // ends when the listener is closed.
            _ = Serve();
        }

        public string Address { get; }

        /// <summary>
        /// Read at each request, so a test can fill it in after the site has started, as the
        /// prepare hooks do.
        /// </summary>
        public byte[] Icon { get; set; } = [];

        public string Partners { get; set; } = "";

        /// <summary>The paths and queries asked for, as sent.</summary>
        public ConcurrentQueue<string> Asked { get; } = [];

        /// <summary>
        /// Closing also makes the pending wait in Serve fail, which is how that loop learns to
        /// stop.
        /// </summary>
        public void Dispose() => listener.Close();

        async Task Serve()
        {
            while (listener.IsListening)
            {
                HttpListenerContext context;
                try
                {
                    context = await listener.GetContextAsync();
                }
                catch (Exception fault) when (fault is HttpListenerException or ObjectDisposedException)
                {
                    // These two faults are what a closed listener raises from its wait, so they
                    // count as the normal end of the loop.
                    return;
                }
                var asked = context.Request.RawUrl ?? "";
                // Recorded before the answer goes out, so a client that has its reply is already
                // in the queue.
                Asked.Enqueue(asked);
                // Matched by the start of the raw address. Anything else, including page.html and
                // the SetPoint report, gets the small web page, which also serves as the icon that
                // is no picture.
                var body = asked.StartsWith("/icon.png") ? Icon
                    : asked.StartsWith("/GetList.php?Type=GetList_V2") ? Encoding.UTF8.GetBytes(Partners)
                    : Encoding.UTF8.GetBytes("<html>Nothing to see</html>");
                await context.Response.OutputStream.WriteAsync(body);
                context.Response.Close();
            }
        }
    }
}
