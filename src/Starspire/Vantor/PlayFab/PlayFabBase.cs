namespace Starspire;

/// <summary>
/// The game's one door to the backend. A request returns nothing: its outcome is announced on the event bus,
/// so listen first and then ask. Before the login, requests do nothing at all.
/// </summary>
public abstract partial class PlayFabBase : Behaviour
{
    public static PlayFabBase? instance;

    public UserAccountInfo? accountInfo;
    public SERVER server;
    public List<PlayFabLink>? linkList;
    public PlayFabLink? currentLink;
    public bool isInit;
    public bool IsLogin;
    public string display_name = "";

    public enum SERVER { ALPHA, BETA, REAL }

    public enum RESPONSE_EVENT
    {
        Login,
        LoginError,
        GetAccountInfo,
        UpdateUserData,
        GetUserData,
        GetUserDataForID,
        UpdatePlayerStatistics,
        GetLeaderBoard,
        GetLeaderBoardFail,
        GetLeaderBoardForVersion,
        GetLeaderBoardAround,
        GetLeaderBoardAroundForVersion,
        GetFriendLeaderBoard,
        UpdateDisplayNameSuccess,
        UpdateDisplayNameFail,
        RedeemCouponSuccess,
        RedeemCouponFail,
        GetFriendsList,
        AddFriendSuccess,
        RemoveFriend,
        SetFriendTags,
        AddFriendFail,
        GetTitleNews,
        GetTitleData,
        CloudScript,
        GetContentDownloadUrl,
        GetTime,
        OnError,
    }

    public static PlayFabBase? Instance => instance;

    public string GetKey(string key) => $"{server}_{key}";

    public virtual void Init()
    {
        if (isInit)
            return;
        isInit = true;
        if (linkList == null)
            return;
        server = SERVER.REAL;
        currentLink = linkList.Find(link => link.server == SERVER.REAL);
    }

    protected override void OnCreate()
    {
        if (instance != null)
            return;
        instance = this;
        if (Object.Parent == Scenes.Current)
            Scenes.Keep(this);
        Init();
    }

    /// <summary>Sends a request of the logged-in player.</summary>
    protected void Ask<T>(BackendRequest<T> request, Action<T>? done = null, Action<BackendException>? failed = null)
    {
        if (IsLogin)
            Send(request, done, failed);
    }

    /// <summary>Sends a request, logged in or not. One of the handlers runs in a later frame.</summary>
    protected static void Send<T>(BackendRequest<T> request, Action<T>? done = null, Action<BackendException>? failed = null) =>
        Mailbox.Await(Outside.Backend.Send(request), result => done?.Invoke(result), fault =>
            (failed ?? OnError)(BackendFailure.Told(fault as BackendException ?? new(BackendError.ServiceFault, fault.Message, fault))));

    static void OnError(BackendException error) => EventManager.Broadcast(RESPONSE_EVENT.OnError);
}
