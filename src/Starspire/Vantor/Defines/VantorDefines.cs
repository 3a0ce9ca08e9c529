namespace Starspire;

/// <summary>The short ways into the framework that every screen uses.</summary>
public static partial class VantorDefines
{
    /// <summary>The names of the backend's statistics.</summary>
    public enum LEADER_BOARD { N_TopFloor, N_TopBoss, N_TopGem, N_TopBossDamage, N_TopSecretCard, N_TopPurchase, N_TopTeamPower, N_TopTower2, N_PVP }

    public enum PREFS_NAME { BGM, SFX, SAVE }

    public static Action? fadeFinish;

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
    public static string SaveKey => PlayFabBase.Instance?.GetKey($"{PREFS_NAME.SAVE}") ?? $"{PlayFabBase.SERVER.REAL}_{PREFS_NAME.SAVE}";

    /// <summary>Holds the input until the fade in progress has ended, then runs the action once.</summary>
    public static void FadeFinish(Action? action)
    {
        if (action == null)
            return;
        fadeFinish = action;
        SetTouch(false);
        Vantor_ScreenFader.Instance.Finished += OnFadeFinished;
    }

    public static Picture? GetResourceSprite(string name) => Picture.Find($"Images/Common/{name}");

    public static Color GetCardGradeToClor(CardTable.GRADE_KIND grade) => grade switch
    {
        CardTable.GRADE_KIND.B => Color.Bytes(135, 206, 235),
        CardTable.GRADE_KIND.A => Color.Bytes(238, 130, 238),
        CardTable.GRADE_KIND.S => Color.Bytes(255, 69, 0),
        _ => Color.Bytes(173, 255, 47),
    };

    public static Color GetEquipmentsGradeToClor(EquipmentsTable.GRADE_KIND grade) => grade switch
    {
        EquipmentsTable.GRADE_KIND.B => Color.Bytes(173, 255, 47),
        EquipmentsTable.GRADE_KIND.A => Color.Bytes(0, 191, 255),
        EquipmentsTable.GRADE_KIND.S => Color.Bytes(199, 21, 133),
        EquipmentsTable.GRADE_KIND.SS => Color.Bytes(255, 69, 0),
        _ => Color.Bytes(119, 136, 153),
    };

    public static void SetAnchorBanner(Anchor anchor)
    {
        anchor.PixelOffset = new(0, -banner_height);
        anchor.Enabled = true;
    }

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

    public static Picture? ShareImage() => Picture.Find("Images/Promotion/640X360");

    /// <summary>Shakes the phone once, unless the player has switched that off.</summary>
    public static void Vibrate()
    {
        if (UserData.Instance.is_vibration)
            Outside.Device.Vibrate();
    }

    /// <summary>Opens a link that came with the news. Only web pages: other schemes can start programs.</summary>
    public static void GoNoticeURL(object? link)
    {
        if (Uri.TryCreate(link?.ToString(), UriKind.Absolute, out var address) && address.Scheme is "http" or "https")
            Outside.Device.OpenUrl(address.AbsoluteUri);
    }

    static void OnFadeFinished(Vantor_ScreenFader.KIND ended)
    {
        // Another fade has taken over.
        if (ended != Vantor_ScreenFader.Instance.kind)
            return;
        SetTouch(true);
        Vantor_ScreenFader.Instance.Finished -= OnFadeFinished;
        var action = fadeFinish;
        fadeFinish = null;
        action?.Invoke();
    }
}
