using System.Globalization;

namespace Starspire;

public static partial class VantorDefines
{
    public static void ShowTitleNews(TitleNewsItem item)
    {
        if (PlayFabJson.TryRead<PlayfabTitleNews>(item.Title) is { } news && IsForThisPlayer(news))
            ShowTitleNews(item, news);
    }

    public static void ShowTitleNews(TitleNewsItem item, PlayfabTitleNews news)
    {
        if (!ShowGameNotice(item.NewsId, isDaily: news.Show == 0))
            return;
        if (news.URL == "")
            Tell(item.Body);
        else
            Ask(item.Body, () => GoNoticeURL(news.URL));
    }

    /// <summary>
    /// The preferences that hold a 0 or a 1 of the game's own. Older versions kept a news flag under the bare id, so a
    /// 1 there is a flag they left, unless the id names one of these.
    /// </summary>
    static readonly HashSet<string> switches = ["AdConsent", nameof(PREFS_NAME.BGM), nameof(PREFS_NAME.SFX), "GooglePlayIdMigrated", PopupVideo.CountKey];

    /// <summary>True only the first time for an id, or the first time each day.</summary>
    public static bool ShowGameNotice(string newsId, bool isDaily)
    {
        var older = isDaily ? $"{Clock.LocalNow.ToString("MM/dd/yyyy", CultureInfo.InvariantCulture)}_{newsId}" : newsId;
        // The id is the server's word: under a key of its own, it can't be taken for a setting or the save, nor overwrite one.
        var key = $"News_{older}";
        if (Preferences.Has(key) || (Preferences.GetString(older) == "1" && !switches.Contains(older)))
            return false;
        Preferences.SetInt(key, 1);
        return true;
    }

    /// <summary>Plans the local notifications afresh.</summary>
    public static void AddNotification()
    {
        const int missionReminder = 1, couponReminder = 2, shortestWait = 10;
        if (Vantor_Common.instance is not { } device)
            return;
        device.CancelAllLocalNotifications();
        var user = UserData.Instance;
        if (!user.is_notification)
            return;

        var title = GetLocalization(CSV.Title_GameName);
        if (user.mssion_remain_time > shortestWait)
            device.ScheduleLocalNotification(missionReminder, title, GetLocalization(CSV.Lobby_Notification_Mission), (int)user.mssion_remain_time);

        var untilLateEvening = (23 - Clock.LocalNow.Hour) * 3600 + (30 - Clock.LocalNow.Minute) * 60;
        if (untilLateEvening >= 0 && isActiveCoupon && Outside.Settings.PromoCodes.Except(user.use_coupon).FirstOrDefault() is { } code)
            device.ScheduleLocalNotification(couponReminder, title, string.Format(GetLocalization(CSV.Lobby_Notification_Coupon), code), untilLateEvening);
    }

    static bool IsForThisPlayer(PlayfabTitleNews news) => news.UserId != ""
        ? news.UserId == PlayFabBase.Instance?.PlayFabId
        : (news.Platform == PlayfabTitleNews.Everywhere || news.Platform == $"{Outside.Device.Platform}")
            && (news.Locale == PlayfabTitleNews.Everywhere || news.Locale == Outside.Device.Language);
}
