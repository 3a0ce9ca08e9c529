namespace Starspire;

/// <summary>The short ways into the framework that every screen uses.</summary>
public static partial class VantorDefines
{
    /// <summary>The names of the backend's statistics.</summary>
    public enum LEADER_BOARD { N_TopFloor, N_TopBoss, N_TopGem, N_TopBossDamage, N_TopSecretCard, N_TopPurchase, N_TopTeamPower, N_TopTower2, N_PVP }

    public enum PREFS_NAME { BGM, SFX, SAVE }

    public static bool isActiveCoupon { get; set; }

    public static bool isNeedUpdate { get; set; }

    public static bool isPopup { get; set; }

    public static int banner_height { get; set; }

    public static string moreGameURL => Outside.Settings.MoreGamesUrl;

    public static string facebookURL => Outside.Settings.SocialUrl;

    public static string navercafeURL => Outside.Settings.ForumUrl;

    public static string privacyURL_en => Outside.Settings.PrivacyUrl;

    public static string privacyURL_kr => Outside.Settings.PrivacyUrlKorean;

    /// <summary>Names the save both in the preferences and in the cloud.</summary>
    public static string SaveKey => $"REAL_{PREFS_NAME.SAVE}";

    /// <summary>"1st", "12th", "23rd"; a dash for no rank.</summary>
    public static string RankToString(int rank) => rank <= 0 ? "-" : rank + (rank % 100 / 10, rank % 10) switch
    {
        (1, _) => "th",
        (_, 1) => "st",
        (_, 2) => "nd",
        (_, 3) => "rd",
        _ => "th",
    };

    public static string ShareText() => GetLocalization(CSV.Lobby_ShareText);

    /// <summary>Opens a link that came with the news. Only web pages: other schemes can start programs.</summary>
    public static void GoNoticeURL(object? link)
    {
        if (Uri.TryCreate(link?.ToString(), UriKind.Absolute, out var address) && address.Scheme is "http" or "https")
            Outside.Device.OpenUrl(address.AbsoluteUri);
    }
}
