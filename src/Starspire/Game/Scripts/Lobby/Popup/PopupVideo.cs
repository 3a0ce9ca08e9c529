/*
 * Rewards a finished video with a random number of gems and sets the wait before the next one.
 * ClickVideo passes OnReward to the ad player, and OnReward updates the stored count, the wait and
 * the user data before broadcasting the reward. OnFrame swaps the video and wait buttons by
 * availability and keeps the remaining time on show.
 */
namespace Starspire;

/// <summary>A few gems for a watched video, with a wait after each and a long one after a series.</summary>
public sealed class PopupVideo : PopupBase
{
    public const int FewestGems = 5;
    public const int MostGems = 10;

    const float SeriesWait = 86400;
    /// <summary>
    /// The count is stored under this key, so renaming it would start players on a fresh series.
    /// </summary>
    public const string CountKey = "DailyVideo";

    public required Button btn_close;
    public required Button btn_video;
    public required Button btn_regen;
    public required Label lb_regen_time;
    public int daily_max = 12;

    /// <summary>
    /// Starts at -1, which the clamped seconds can't equal, so the first frame writes the label;
    /// later frames rewrite it only when the whole second changes.
    /// </summary>
    int secondsShown = -1;

    /// <summary>The videos left in this series.</summary>
    public int daily_count
    {
        get => Preferences.GetInt(CountKey, daily_max);
        set => Preferences.SetInt(CountKey, value);
    }

    public void OnReward(bool finished)
    {
        if (!finished)
            return;
        var user = UserData.Instance;
        // With a maximum of 12, eleven videos bring the count from 12 down to 1. The twelfth finds
        // 1, puts the count back to 12 and sets the wait of 86400 seconds, a full day.
        var isSeriesOver = daily_count <= 1;
        daily_count = isSeriesOver ? daily_max : daily_count - 1;
        user.video_time = isSeriesOver ? SeriesWait : LobbyConfig.shop_video_time;
        var reward = user.Earn(Reward.KIND.GEM, Dice.Between(FewestGems, MostGems));
        user.video_count++;
        user.Save("Show Video");
        EventManager.Broadcast(LobbyManager.EVENT.REWARD, reward);
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        btn_close.OnTap(ClickClose);
        btn_video.OnTap(ClickVideo);
        btn_regen.OnTap(ClickRegen);
    }

    protected override void OnFrame()
    {
        btn_video.SetActive(LobbyConfig.IsAvailVideo());
        btn_regen.SetActive(!LobbyConfig.IsAvailVideo());
        var seconds = (int)Math.Max(0, UserData.Instance.video_time);
        if (seconds != secondsShown)
            lb_regen_time.Text = Defines.FormatRemainTime(secondsShown = seconds);
    }

    static void ClickRegen()
    {
        VantorDefines.PlaySFX(VantorDefines.SFX_NAME.Error);
        // A remaining time above the ordinary wait can only come from the end of a series, so only
        // then is the limit explained.
        if (UserData.Instance.video_time > LobbyConfig.shop_video_time)
            VantorDefines.Tell(VantorDefines.CSV.Lobby_Video_Limit);
    }

    void ClickClose()
    {
        VantorDefines.PlaySFX(VantorDefines.SFX_NAME.Button);
        ClosePopup();
    }

    void ClickVideo()
    {
        VantorDefines.PlaySFX(VantorDefines.SFX_NAME.Button);
        Vantor_MirvelAds.Instance?.ShowVideo(OnReward);
    }
}
