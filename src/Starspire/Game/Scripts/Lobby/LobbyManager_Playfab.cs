namespace Starspire;

public sealed partial class LobbyManager
{
    const int NewsCount = 10;

    /// <summary>A stored server time up to this has only ever counted play time.</summary>
    const double NeverSynced = 1_000_000;

    /// <summary>Whose name wins when the account's and the save's differ.</summary>
    public bool is_name_server_to_client;

    public void InitPlayfab()
    {
        EventManager.AddListener(PlayFabBase.RESPONSE_EVENT.GetTitleData, ResponseTitleData);
        EventManager.AddListener(PlayFabBase.RESPONSE_EVENT.GetTitleNews, ResponseTitleNews);
        EventManager.AddListener(PlayFabBase.RESPONSE_EVENT.Login, PlayfabLoginResult);
        EventManager.AddListener(PlayFabBase.RESPONSE_EVENT.GetAccountInfo, GetAccountInfo);
        EventManager.AddListener(PlayFabBase.RESPONSE_EVENT.UpdateDisplayNameSuccess, GetAccountInfo);
        EventManager.AddListener<DateTime>(PlayFabBase.RESPONSE_EVENT.GetTime, GetServerTime);
        EventManager.AddListener<string>(PlayFabBase.RESPONSE_EVENT.RedeemCouponSuccess, GrantCouponItem);
        PlayfabLoginResult();
        GetAccountInfo();
        // What the backend did that the save never heard comes first, so that a name given then is not sent over.
        if (PlayFabBase.Instance is { } backend)
            backend.RequestReceipts(ChangeDefaultDisplayName);
        PlayFabBase.Instance?.RequestGetTime();
    }

    public void PlayfabLoginResult()
    {
        if (PlayFabBase.Instance is not { IsLogin: true } backend)
            return;
        backend.RequestGetTitleData();
        backend.RequestGetTitleNews(NewsCount);
    }

    public void GetAccountInfo()
    {
        if (is_name_server_to_client && PlayFabBase.Instance?.display_name is { Length: > 0 } name)
            UserData.Instance.display_name = name;
    }

    public void ChangeDefaultDisplayName()
    {
        if (PlayFabBase.Instance is not { IsLogin: true } backend)
            return;
        if (!is_name_server_to_client)
        {
            // An empty name is none yet, not one to send; one longer than the backend keeps would come back cut.
            var name = UserData.Instance.display_name;
            if (name == "" && backend.display_name != "")
                TakeBackendName(backend);
            else if (backend.display_name != name && name.Length <= UpdateUserTitleDisplayNameRequest.LongestName)
                backend.RequestUpdateUserTitleDisplayName(UserData.Instance.display_name, answer =>
                {
                    if (answer is NameAnswer.Taken or NameAnswer.Refused)
                        RenameRefused(backend, answer);
                });
        }
        else if (Vantor_Platform.Instance is { is_login: true } games && backend.display_name == "")
        {
            backend.RequestUpdateUserTitleDisplayName(games.player_name);
        }
    }

    /// <summary>
    /// A name given offline that the backend will not have is not kept: the save takes the backend's name, and the
    /// player, told why, picks another before going on.
    /// </summary>
    void RenameRefused(PlayFabBase backend, NameAnswer answer)
    {
        TakeBackendName(backend);
        if (GetPopup(POPUP_LIST.Popup_SelectHeroName) is not PopupSelectHeroName naming)
            return;
        naming.ActionClose = null;
        Open(POPUP_LIST.Popup_SelectHeroName);
        naming.FailDisplayName(answer);
    }

    static void TakeBackendName(PlayFabBase backend)
    {
        UserData.Instance.display_name = backend.display_name;
        UserData.Instance.Save("UpdateDisplayName");
    }

    public void GetServerTime(DateTime now) => SyncServerTime(TimeSpan.FromTicks(now.Ticks).TotalSeconds);

    /// <summary>The stored time runs on while the game does, so whatever it lacks was spent away.</summary>
    public void SyncServerTime(double now)
    {
        var player = UserData.Instance;
        if (player.server_time <= NeverSynced)
            player.server_time = now;
        if (now > player.server_time)
            EventManager.Broadcast(EVENT.RECOMING_TIME, now - player.server_time);
        // An answer behind the stored time means one of the clocks was wrong. Taken all the same, so that a stored time
        // that ran ahead swallows no later time away: a wrong clock costs one start at most.
        player.server_time = now;
    }

    public void SyncPlayTime(double gap)
    {
        var player = UserData.Instance;
        var seconds = (float)gap;
        player.total_time += gap;
        player.package_time += gap;
        player.video_time -= seconds;
        player.raid_remain_time -= seconds;
        player.mssion_remain_time -= seconds;
        player.interstitial_time += seconds;
        player.pvp_charge_time -= seconds;
    }

    public void ResponseTitleData()
    {
        var isIPhone = Outside.Device.Platform == DevicePlatform.IPhonePlayer;
        var version = Vantor_Common.Instance?.client_version ?? Outside.Settings.ClientVersion;
        Apply("Video", ServerData.SetVideo);
        Apply("Coupon", text =>
        {
            VantorDefines.isActiveCoupon |= !isIPhone;
            ServerData.SetCoupon(text);
        });
        Apply("minVersion", text => CheckVersion(text, version));
        Apply("BanList", CheckBan);
        Apply("Service", CheckService);
        Apply("PVP", text => ServerData.is_pvp = text == "1");
        Apply("AppleReviewVersion", text => VantorDefines.isActiveCoupon |= isIPhone && CSVData.ObjectToFloat(text) != version);
        Apply("SpecialShop", ServerData.SetSpecialShop);

        static void Apply(string key, Action<string> apply)
        {
            if (PlayFabCenter.titleDataList?.GetValueOrDefault(key) is { } text)
                apply(text);
        }
    }

    public void ResponseTitleNews() => ShowTitleNews();

    public void ShowTitleNews() => PlayFabCenter.titleNewsList?.ForEach(VantorDefines.ShowTitleNews);

    static void CheckService(string text)
    {
        if (text == "1")
            return;
        SceneBlank.Stay(VantorDefines.CSV.Base_Server_Wait);
        VantorDefines.StopMusic();
        VantorDefines.Tell(VantorDefines.CSV.Base_Server_Wait);
    }

    void CheckVersion(string text, float version)
    {
        ServerData.SetMinVersion(text);
        if (version < ServerData.version)
            VantorDefines.Tell(VantorDefines.CSV.Lobby_TitleNews_Update, () => GoTitle(null));
    }

    void CheckBan(string text)
    {
        ServerData.SetBanList(text);
        if (PlayFabBase.Instance is not { } backend || ServerData.ban_list?.playFabIds.Contains(backend.PlayFabId) != true)
            return;
        // Stored, or the title would let the player straight back in, to be put out again without end.
        UserData.Instance.is_ban = true;
        UserData.Instance.SaveLocal();
        IsPlayerBan();
    }
}
