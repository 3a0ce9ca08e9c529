/*
 * Walks through the game's screens and audits their layout over a set of window sizes and
 * languages. Windows lists the pairs of size and language; Shapes hands them to the theories as
 * they are, and Areas combines them with each tour script on disk. The scripts cover what a late
 * game can reach by itself. The other tests bring about rarer states, by changing the save before
 * Start or the live objects after it, and then audit the screens that follow.
 */
using Starspire.Backend;
using Starspire.Desktop;
using Starspire.Drive;

namespace Starspire.Tests;

/// <summary>Each script under Tour/ starts on the hub of a late game, and opens and audits the screens of one area: in English in each shape of
/// window, and in every other language in the narrowest, where long words find the least room.</summary>
public class TourTests : Journey
{
    /// <summary>A first line such as "# platform: Android" plays the area on that phone.</summary>
    const string PlatformMark = "# platform:";

    /// <summary>
    /// The order matters: the first size is the one that the languages other than English are
    /// played in.
    /// </summary>
    static readonly string[] sizes = ["1280x720", "1920x1080", "2400x1080"];

    /// <summary>
    /// Three windows in English, then one for each further language. Skip(1) relies on English
    /// having the lowest enum value; were another language first, it would be left out and English
    /// played twice in the same size. With five languages this gives 3 + 4 = 7 windows.
    /// </summary>
    static IEnumerable<(string Size, string Language)> Windows =>
        sizes.Select(size => (size, "English")).Concat(Enum.GetNames<GlobalOption.Language>().Skip(1).Select(language => (sizes[0], language)));

    public static TheoryData<string, string, string> Areas
    {
        get
        {
            var areas = new TheoryData<string, string, string>();
            // Sorted, because the file system promises no order and the cases should be listed
            // alike everywhere.
            foreach (var file in Directory.GetFiles(Scripts, "*.tour").Order())
                foreach (var (size, language) in Windows)
                    areas.Add(Path.GetFileNameWithoutExtension(file), size, language);
            return areas;
        }
    }

    public static TheoryData<string, string> Shapes
    {
        get
        {
            var windows = new TheoryData<string, string>();
            foreach (var (size, language) in Windows)
                windows.Add(size, language);
            return windows;
        }
    }

    /// <summary>
    /// Ends without a line break, as soon as the fight's own menu is there.
    /// </summary>
    const string IntoTheTower = "until Menu_Main\ndismiss\ntap btn_spire\ntap Menu_Tower/btn_enter\nuntil SceneGame/Menu_Main";

    /// <summary>
    /// Read from the repository itself, so a new .tour file becomes a set of cases without a change
    /// here.
    /// </summary>
    static string Scripts => Path.Combine(Repository, "tests", "Journeys", "Tour");

    [Theory]
    [MemberData(nameof(Areas))]
    public void EveryScreenOfAnAreaPassesTheAudit(string area, string size, string language)
    {
        var script = File.ReadAllText(Path.Combine(Scripts, area + ".tour"));
        // From "# platform: Android" the mark is cut off and the rest trimmed, which leaves
        // Android. A name that DevicePlatform doesn't know throws and fails the case. Without the
        // mark the platform is null.
        DevicePlatform? platform = script.StartsWith(PlatformMark) ? Enum.Parse<DevicePlatform>(script.Split('\n')[0][PlatformMark.Length..].Trim()) : null;
        Start(SampleSaves.Late().ToJson(), platform, language, size: WindowSize.Parse(size));
        // Only a script without a platform is led to the hub. One for a phone must find its own
        // way there, past whatever that platform shows first.
        Play((platform == null ? "until Menu_Main\ndismiss\n" : "") + script);
    }

    [Theory]
    [MemberData(nameof(Shapes))]
    public void TheFirstRunAndEveryPageOfItsStoryPassTheAudit(string size, string language)
    {
        // Starts without a save, which is what brings up the choice of a hero.
        Start(locale: language, size: WindowSize.Parse(size));
        // Ends with a line break so that copies can be strung together.
        var page = "until Popup_Intro/btn_next\nwait 0.5\naudit\ntap Popup_Intro/btn_next\n";
        // The empty line at the end of the raw string supplies the line break between key enter
        // and the first page. The story is expected to have one page for each value of
        // SenarioIndex, and a page too many or too few fails the script.
        Play("""
            until Popup_SelectHero/go_select
            wait 0.5
            audit
            tap tg_rogue
            tap go_select
            tap Popup_SelectHeroName/input_name
            type Aster
            wait 0.5
            audit
            key enter

            """ + string.Concat(Enumerable.Repeat(page, Enum.GetValues<PopupIntro.SenarioIndex>().Length)) + "gone Popup_Intro");
    }

    /// <summary>A beginner falls soon, so the tower's own popups come by themselves: the blessing, the defeat, both towers' results and the card.</summary>
    [Theory]
    [MemberData(nameof(Shapes))]
    public void TheTowersPopupsPassTheAudit(string size, string language)
    {
        Start(SampleSaves.Beginner().ToJson(), locale: language, size: WindowSize.Parse(size));
        Play($"{IntoTheTower}\nuntil Popup_Bless 120\nwait 0.5\naudit\ntap Popup_Bless/btn_auto\ngone Popup_Bless");
        // Moves the running fight to just below SecretFloor, so the beginner gets far enough for
        // the result to offer the secret book before falling.
        GameConfig.floor = PopupTowerResult.SecretFloor - 1;
        // Past the tenth floor, the floor's banner under the toast of the first milestone.
        Play("""
            until go_toast 600
            wait 0.5
            audit
            until Popup_Defeat 600
            wait 0.5
            audit
            tap Popup_Defeat/btn_close
            until Popup_TowerResult/btn_secret_book
            wait 1
            audit
            tap btn_secret_book
            until Popup_PickSecretCard/btn_close 5
            wait 0.5
            audit
            tap Popup_PickSecretCard/btn_close
            tap Popup_TowerResult/btn_close
            until SceneLobby/Menu_Tower
            """);
    }

    [Theory]
    [MemberData(nameof(Shapes))]
    public void TheSecondTowersResultPassesTheAudit(string size, string language)
    {
        // Owning all the cards, with is_card_100 set, makes the same way into the tower end in the
        // second tower's result.
        var save = SampleSaves.Beginner();
        (save.card_list, save.is_card_100) = ([.. CSVData.CardList.Select(card => card.Index)], true);
        Start(save.ToJson(), locale: language, size: WindowSize.Parse(size));
        // Nothing is tapped during the fight, which runs to its end by itself, hence the long
        // limit.
        Play($"{IntoTheTower}\nuntil Popup_TowerResult2/btn_close 600\nwait 1\naudit");
    }

    /// <summary>Two screens that the late game has not earned yet: the story of the hundredth card, and a rise in the arena's tiers.</summary>
    [Theory]
    [MemberData(nameof(Shapes))]
    public void TheNewWorldAndATierRisePassTheAudit(string size, string language)
    {
        var save = SampleSaves.Late();
        // The full set of cards opens the way to btn_newworld.
        save.card_list = [.. CSVData.CardList.Select(card => card.Index)];
        // The weekly version that holds at Noon. The same number goes into the answer below, so
        // that the answer belongs to the season the save is in.
        save.pvp_version = new StatisticRule(Reset: ResetPeriod.Weekly).VersionAt(Noon);
        Start(save.ToJson(), locale: language, size: WindowSize.Parse(size));
        Play("""
            until Menu_Main
            dismiss
            tap btn_card
            tap Menu_Card/btn_newworld
            until Popup_SenarioNewWorld/react2 10
            wait 0.5
            audit
            tap Popup_SenarioNewWorld/btn_next
            wait 0.5
            audit
            tap Popup_SenarioNewWorld/btn_next
            wait 0.5
            audit
            tap Popup_SenarioNewWorld/btn_next
            gone Popup_SenarioNewWorld
            tap Menu_Card/btn_back
            until Menu_Main
            tap btn_pvp
            until Menu_PVP/btn_enter
            wait 5
            dismiss
            """);
        UserData.Instance.pvp_grade = 3;
        // The grade is set on the live data, and the answer is handed straight to the menu's
        // handler, so the rise doesn't hang on real rankings. The rank is one better than NoRank,
        // with a score of 5000.
        Find<LobbyMenu_PVP>("Menu_PVP").GetLeaderBoardAroundForVersion(new([new("someone", "Aster", PVPSeason.NoRank - 1, 5000)], save.pvp_version));
        Play("until Popup_PVPGradeUp\nwait 0.5\naudit");
    }

    /// <summary>On a phone, before the privacy terms are accepted, with the first package granted and the widest of names, then changed once.</summary>
    [Theory]
    [MemberData(nameof(Shapes))]
    public void TheScreensOfALaterStatePassTheAudit(string size, string language)
    {
        var save = SampleSaves.Late();
        // VIP is entered as already bought, and package_time is set to VVIP's StartTime, so that
        // btn_vip leads to the VVIP package.
        var (vip, vvip) = (PackageTable.Find(PackageTable.ID_KIND.VIP)!, PackageTable.Find(PackageTable.ID_KIND.VVIP)!);
        // The store's id is the phone's own.
        Device.Platform = DevicePlatform.IPhonePlayer;
        save.purchase_list.Add(ShopCashTable.Find(vip.GetShopID())!.GetSKU());
        (save.package_time, save.is_privacy, save.display_name) = (vvip.StartTime, false, new('W', 20));
        Start(save.ToJson(), DevicePlatform.IPhonePlayer, language, size: WindowSize.Parse(size));
        // The consent question comes before the hub here, so it is answered first. The rankings
        // show their rows only after the privacy terms are accepted. The name is changed once for
        // free, because the paid button is offered only after that.
        Play("""
            tap Popup_Consent/btn_refuse
            until Menu_Main
            dismiss
            tap btn_rank
            until Popup_Privacy/btn_ok
            wait 0.5
            audit
            tap Popup_Privacy/btn_ok
            until rank_top_floor/btn_userinfo
            wait 1
            audit
            tap Menu_Ranking/btn_back
            until Menu_Main
            tap btn_vip
            until Popup_VVIPPackage/btn_buy
            wait 0.5
            audit
            tap Popup_VVIPPackage/btn_close
            tap btn_profile
            until Popup_Profile/btn_close
            wait 0.5
            audit
            tap Popup_Profile/btn_change_username
            tap Popup_ChangeName/input_name
            type Vega
            key enter
            gone Popup_ChangeName
            tap Popup_Profile/btn_change_username
            until Popup_ChangeName/btn_change
            wait 0.5
            audit
            dismiss
            """);
        // Reported directly, since earning it would take a boss fight; only its toast is wanted
        // here.
        Vantor_Platform.Instance!.SuccessAchievements(Vantor_Platform.ACHIEVEMENT_KIND.achievement_world_boss_kill_2);
        Play("until go_toast\nwait 0.5\naudit");
    }
}
