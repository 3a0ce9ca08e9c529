using Starspire.Desktop;
using Starspire.Drive;

namespace Starspire.Tests;

/// <summary>Each script under Tour/ starts on the hub of a late game, and opens and audits the screens of one area, in each shape of window.</summary>
public class TourTests : Journey
{
    /// <summary>A first line such as "# platform: Android" plays the area on that phone.</summary>
    const string PlatformMark = "# platform:";

    static readonly string[] sizes = ["1280x720", "1920x1080", "2400x1080"];

    public static TheoryData<string, string> Areas
    {
        get
        {
            var areas = new TheoryData<string, string>();
            foreach (var file in Directory.GetFiles(Scripts, "*.tour").Order())
                foreach (var size in sizes)
                    areas.Add(Path.GetFileNameWithoutExtension(file), size);
            return areas;
        }
    }

    public static TheoryData<string> Sizes => [.. sizes];

    public static TheoryData<string> Languages => [.. Enum.GetNames<GlobalOption.Language>().Skip(1)];

    /// <summary>Each area in each language but English, in the narrowest window, where long words find the least room.</summary>
    public static TheoryData<string, string> AreasInEveryLanguage
    {
        get
        {
            var areas = new TheoryData<string, string>();
            foreach (var file in Directory.GetFiles(Scripts, "*.tour").Order())
                foreach (var language in Languages)
                    areas.Add(Path.GetFileNameWithoutExtension(file), language);
            return areas;
        }
    }

    static string Scripts => Path.Combine(Repository, "tests", "Journeys", "Tour");

    [Theory]
    [MemberData(nameof(Areas))]
    public void EveryScreenOfAnAreaPassesTheAudit(string area, string size) => Tour(area, size, null);

    [Theory]
    [MemberData(nameof(AreasInEveryLanguage))]
    public void EveryScreenOfAnAreaPassesTheAuditInEveryLanguage(string area, string language) => Tour(area, sizes[0], language);

    void Tour(string area, string size, string? language)
    {
        var script = File.ReadAllText(Path.Combine(Scripts, area + ".tour"));
        DevicePlatform? platform = script.StartsWith(PlatformMark) ? Enum.Parse<DevicePlatform>(script.Split('\n')[0][PlatformMark.Length..].Trim()) : null;
        Start(SampleSaves.Late().ToJson(), platform, language, size: WindowSize.Parse(size));
        Play((platform == null ? "until Menu_Main\ndismiss\n" : "") + script);
    }

    [Theory]
    [MemberData(nameof(Sizes))]
    public void TheFirstRunPassesTheAudit(string size)
    {
        Start(size: WindowSize.Parse(size));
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
            until Popup_Intro/btn_next
            wait 0.5
            audit
            """);
    }

    [Theory]
    [MemberData(nameof(Languages))]
    public void TheFirstRunAndEveryPageOfItsStoryPassTheAuditInEveryLanguage(string language)
    {
        Start(locale: language);
        var page = "until Popup_Intro/btn_next\nwait 0.5\naudit\ntap Popup_Intro/btn_next\n";
        Play("""
            until Popup_SelectHero/go_select
            wait 0.5
            audit
            tap tg_knight
            tap go_select
            tap Popup_SelectHeroName/input_name
            type Aster
            wait 0.5
            audit
            key enter

            """ + string.Concat(Enumerable.Repeat(page, Enum.GetValues<PopupIntro.SenarioIndex>().Length)) + "gone Popup_Intro");
    }

    /// <summary>A beginner's climb: the blessing, the fall and the results.</summary>
    [Theory]
    [MemberData(nameof(Languages))]
    public void AClimbsBlessingFallAndResultsPassTheAuditInEveryLanguage(string language)
    {
        Start(SampleSaves.Beginner().ToJson(), locale: language);
        Play("""
            until Menu_Main
            wait 1
            dismiss
            tap btn_spire
            tap Menu_Tower/btn_enter
            until Popup_Bless 120
            wait 0.5
            audit
            tap Popup_Bless/btn_auto
            until Popup_Defeat 600
            wait 0.5
            audit
            key back
            until Popup_TowerResult
            wait 0.5
            audit
            """);
    }

    /// <summary>On a phone, before the privacy terms are accepted, with the first package granted and the widest of names, then changed once.</summary>
    [Theory]
    [MemberData(nameof(Sizes))]
    public void TheScreensOfALaterStatePassTheAudit(string size)
    {
        var save = SampleSaves.Late();
        var (vip, vvip) = (PackageTable.Find(PackageTable.ID_KIND.VIP)!, PackageTable.Find(PackageTable.ID_KIND.VVIP)!);
        // The store's id is the phone's own.
        Device.Platform = DevicePlatform.IPhonePlayer;
        save.purchase_list.Add(ShopCashTable.Find(vip.GetShopID())!.GetSKU());
        (save.package_time, save.is_privacy, save.display_name) = (vvip.StartTime, false, new('W', 20));
        Start(save.ToJson(), DevicePlatform.IPhonePlayer, size: WindowSize.Parse(size));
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
        Vantor_Platform.Instance!.SuccessAchievements(Vantor_Platform.ACHIEVEMENT_KIND.achievement_world_boss_kill_2);
        Play("until go_toast\nwait 0.5\naudit");
    }
}
