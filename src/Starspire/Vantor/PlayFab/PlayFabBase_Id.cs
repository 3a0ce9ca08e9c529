/*
 * Decides which identity the player logs in with, carries out the login, and then looks after the
 * account's name, avatar and linked ids. Login picks a route by platform and stored ids; the
 * routes end in SendLogin, and a success reaches ResponseLogin, which sets the login state, sends
 * a pending link, broadcasts the event and asks for the account info. Identities are kept in the
 * preferences, so a later start can use them without the games service.
 */
namespace Starspire;

public abstract partial class PlayFabBase
{
    /// <summary>
    /// Sets these ids apart from other custom ids. Login and link must both use it, or the login
    /// won't find the linked account.
    /// </summary>
    const string PlayGamesPrefix = "pgs2_";

    /// <summary>
    /// Set by LoginAndroid when an old account still awaits its link; ResponseLogin sends the link
    /// and clears it.
    /// </summary>
    public string? pendingPlayGamesLinkId;

    public string PlayFabId
    {
        get => Preferences.GetString("PlayFabId");
        set => Preferences.SetString("PlayFabId", value);
    }

    public string CustomId
    {
        // Until a custom id is set, the device's id serves.
        get => Preferences.Has("CustomID") ? Preferences.GetString("CustomID") : UniqueID.GetDeviceID();
        set => Preferences.SetString("CustomID", value);
    }

    /// <summary>The games-service identity that earlier installations stored.</summary>
    public string LegacyGooglePlayId => Preferences.GetString("GooglePlayId");

    /// <summary>Remembered for the starts on which the games service is not signed in.</summary>
    public string PlayGamesId
    {
        get
        {
            if (SignedInId is { Length: > 0 } id)
                Preferences.SetString("PlayGamesId", id);
            return Preferences.GetString("PlayGamesId");
        }
    }

    public string GooglePlayId => PlayGamesId is { Length: > 0 } id ? id : LegacyGooglePlayId;

    /// <summary>
    /// Falls back only when SignedInId is null; an empty id from a signed-in service stays empty,
    /// unlike in GooglePlayId.
    /// </summary>
    public string GameCenterId => SignedInId ?? LegacyGooglePlayId;

    public bool IsLegacyMigrated
    {
        get => Preferences.GetInt("GooglePlayIdMigrated") == 1;
        set
        {
            Preferences.SetInt("GooglePlayIdMigrated", value ? 1 : 0);
            // Saved at once, since this flag decides which identity the next Android login uses.
            Preferences.Save();
        }
    }

    /// <summary>
    /// On a phone a remembered id is enough, even if the games service isn't signed in now.
    /// </summary>
    public bool IsPlatformLogin => Outside.Device.Platform switch
    {
        DevicePlatform.IPhonePlayer => GameCenterId != "",
        DevicePlatform.Android => GooglePlayId != "",
        _ => true,
    };

    static string? SignedInId => Vantor_Platform.instance is { is_login: true } games ? games.player_id : null;

    public void Login()
    {
        var platform = Outside.Device.Platform;
        // When already logged in, only the event is repeated, so a caller waiting for Login still
        // gets its answer. ALPHA skips the platform identities and uses the custom id.
        if (IsLogin)
            EventManager.Broadcast(RESPONSE_EVENT.Login);
        else if (server != SERVER.ALPHA && platform == DevicePlatform.IPhonePlayer && GameCenterId != "")
            RequestLoginWithGameCenter(GameCenterId, true);
        else if (server != SERVER.ALPHA && platform == DevicePlatform.Android)
            LoginAndroid();
        else
            RequestLoginWithCustom(CustomId, true);
    }

    public void Login(string custom_id)
    {
        if (!IsLogin)
            RequestLoginWithCustom(custom_id, true);
    }

    public void LoginOffline(string custom_id)
    {
        if (!IsLogin)
            Login();
    }

    public void LoginAndroid()
    {
        var (legacy, current) = (LegacyGooglePlayId, PlayGamesId);
        pendingPlayGamesLinkId = null;
        // With legacy "g1" and current "p1", the last branch is taken until the link succeeds and
        // sets IsLegacyMigrated; the next login then goes straight in with "pgs2_p1".
        if (current != "" && (IsLegacyMigrated || legacy == ""))
        {
            RequestLoginWithCustom(PlayGamesPrefix + current, true);
        }
        else if (legacy == "")
        {
            RequestLoginWithCustom(CustomId, true);
        }
        else
        {
            // The account is still the old identity's: enter with that, then link the current one to it.
            pendingPlayGamesLinkId = current == "" ? null : current;
            RequestLoginWithAndroidDeviceID(legacy, true);
        }
    }

    public void RequestLoginWithCustom(string CustomId, bool CreateAccount) =>
        SendLogin(CustomId, new LoginWithCustomIDRequest(CustomId, CreateAccount));

    public void RequestLoginWithAndroidDeviceID(string AndroidDeviceId, bool CreateAccount) =>
        SendLogin(AndroidDeviceId, new LoginWithAndroidDeviceIDRequest(AndroidDeviceId, CreateAccount));

    public void RequestLoginWithGameCenter(string PlayerId, bool CreateAccount)
    {
        if (Outside.Device.Platform == DevicePlatform.IPhonePlayer)
            SendLogin(PlayerId, new LoginWithGameCenterRequest(PlayerId, CreateAccount));
    }

    public void RequestLinkCustomID(string CustomId)
    {
        if (!string.IsNullOrEmpty(CustomId))
            Send(new LinkCustomIDRequest(CustomId), ResponseLink);
    }

    /// <summary>A linked id needs nothing more: the next login with it finds this account.</summary>
    public void ResponseLink(EmptyResult result) { }

    /// <summary>A failure passes in silence: the next login asks for the link again.</summary>
    public void RequestLinkPlayGamesId(string playGamesId) =>
        Send(new LinkCustomIDRequest(PlayGamesPrefix + playGamesId, ForceLink: true), _ => IsLegacyMigrated = true, _ => { });

    public void RequestGetAccountInfo() =>
        Ask(new GetAccountInfoRequest(), result =>
        {
            accountInfo = result.AccountInfo;
            display_name = accountInfo.TitleInfo.DisplayName;
            EventManager.Broadcast(RESPONSE_EVENT.GetAccountInfo);
        });

    /// <summary>
    /// Asks for the name; whoever asked hears the answer, as <paramref name="answered"/>, and everyone the events. The
    /// name the backend has already is not sent and counts as accepted at once; one too short to send is refused at once.
    /// </summary>
    public void RequestUpdateUserTitleDisplayName(string DisplayName, Action<NameAnswer>? answered = null)
    {
        answered ??= _ => { };
        if (DisplayName == display_name)
        {
            answered(NameAnswer.Accepted);
            return;
        }
        if (DisplayName.Length < UpdateUserTitleDisplayNameRequest.ShortestName)
        {
            answered(NameAnswer.Refused);
            return;
        }
        // Checked here, because Ask would drop the request in silence and leave the caller without
        // an answer.
        if (!IsLogin)
        {
            answered(NameAnswer.Unreached);
            return;
        }
        // A name that is too long is cut rather than refused, so the accepted name can be shorter
        // than the one asked for.
        var name = DisplayName[..Math.Min(DisplayName.Length, UpdateUserTitleDisplayNameRequest.LongestName)];
        Send(new UpdateUserTitleDisplayNameRequest(name), result =>
        {
            Take(result);
            answered(NameAnswer.Accepted);
        }, error =>
        {
            EventManager.Broadcast(RESPONSE_EVENT.UpdateDisplayNameFail);
            // Any other failure, a timeout for instance, says nothing about the name itself and
            // counts as not reached.
            answered(error.Code switch
            {
                BackendError.NameTaken => NameAnswer.Taken,
                BackendError.InvalidRequest => NameAnswer.Refused,
                _ => NameAnswer.Unreached,
            });
        });
    }

    public void RequestUpdateAvatarUrl(string url)
    {
        if (!string.IsNullOrEmpty(url))
            Ask(new UpdateAvatarUrlRequest(url));
    }

    void SendLogin(string identity, LoginRequest request)
    {
        // Send, not Ask, because Ask drops requests until IsLogin is true. An empty identity sends
        // nothing, so no login event follows.
        if (!string.IsNullOrEmpty(identity))
            Send(request with { TitleId = currentLink?.titleId }, ResponseLogin, ResponseLoginError);
    }

    void ResponseLogin(LoginResult result)
    {
        // Set before the broadcast, so that listeners can make requests at once. The account info
        // arrives later, with an event of its own.
        IsLogin = true;
        PlayFabId = result.PlayFabId;
        if (!string.IsNullOrEmpty(pendingPlayGamesLinkId))
            RequestLinkPlayGamesId(pendingPlayGamesLinkId);
        pendingPlayGamesLinkId = null;
        EventManager.Broadcast(RESPONSE_EVENT.Login);
        RequestGetAccountInfo();
    }

    void ResponseLoginError(BackendException error)
    {
        IsLogin = false;
        EventManager.Broadcast(RESPONSE_EVENT.LoginError, error.Message);
    }
}
