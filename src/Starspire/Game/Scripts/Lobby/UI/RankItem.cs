/*
 * Draws a leaderboard row and, on request, opens the team of the player in it. UpdateData binds
 * the row to a player and a board. ClickUserInfo asks the backend for that player's save, and the
 * answer comes back through the event to GetUserDataForID, which picks the popup and team by the
 * board. The hasAsked flag ties the answer to the row that was tapped.
 */
using static Starspire.VantorDefines.LEADER_BOARD;

namespace Starspire;

/// <summary>One player on a leaderboard. Its info button shows that player's team.</summary>
public sealed class RankItem : Behaviour
{
    static readonly string[] medals = ["ranking_medal_gold", "ranking_medal_silver", "ranking_medal_bronze"];

    public Sprite? spr_rank;
    public required Label lb_rank, lb_name, lb_score;
    public Button? btn_userinfo;
    public string user_id = "";

    /// <summary>The name the backend holds for the player, if any.</summary>
    public string? user_name;
    public VantorDefines.LEADER_BOARD kind = N_TopBoss;

    /// <summary>
    /// The answer is broadcast to each listening row, and one player may stand on several boards,
    /// so the id alone can't tell who asked. Binding the row again clears the flag.
    /// </summary>
    bool hasAsked;

    public static string LabelColor(bool is_me) => is_me ? "00D7CA" : "E1D7CA";

    /// <summary>
    /// Ranks count from 1; zero or less, such as the -1 of a player not on the board, reads "-".
    /// </summary>
    public static string RankOf(int rank) => rank > 0 ? $"{rank}" : "-";

    /// <summary>Shows a row; a score that is not known reads as "-".</summary>
    public void UpdateData(VantorDefines.LEADER_BOARD kind, int rank, string id, string? name, int? score)
    {
        (user_id, user_name, this.kind, hasAsked) = (id, name, kind, false);
        // Ranks 1 to 3 get a medal in place of the number: rank 2 takes medals[1], silver. Rows
        // without spr_rank show the number for every rank.
        var hasMedal = spr_rank != null && rank >= 1 && rank <= medals.Length;
        spr_rank?.SetActive(hasMedal);
        if (hasMedal)
        {
            spr_rank!.Picture = VantorDefines.GetResourceSprite(medals[rank - 1]);
            spr_rank.UseNativeSize();
        }
        lb_rank.SetActive(!hasMedal);
        lb_rank.Text = RankOf(rank);
        // The name is escaped before the colour is added, so markup typed into a name shows as
        // plain text.
        lb_name.Text = Defines.HexToString(Markup.Escape(OtherPlayer.NameOf(id, name)), LabelColor(id == PlayFabBase.Instance?.PlayFabId));
        // Zero is a known score and is formatted; only null stops here.
        if (score is not { } known)
        {
            lb_score.Text = "-";
            return;
        }
        var grouped = $"[FFD900]{Defines.ReplacePrice(known)}[-]";
        lb_score.Text = kind switch
        {
            N_TopFloor or N_TopTower2 => $"{grouped} F",
            N_TopBoss => $"L. [FFD900]{known}[-]",
            N_TopBossDamage => grouped,
            N_TopSecretCard or N_PVP => $"{grouped} P",
            _ => lb_score.Text,
        };
    }

    public void ClickUserInfo()
    {
        hasAsked = true;
        EventManager.Broadcast(LoadingUI.EVENT.SHOW);
        PlayFabBase.Instance?.RequestGetUserDataForID(user_id, VantorDefines.SaveKey);
    }

    public void GetUserDataForID(string id, GetUserDataResult result)
    {
        if (!Object.IsActive || !hasAsked || id != user_id)
            return;
        hasAsked = false;
        EventManager.Broadcast(LoadingUI.EVENT.HIDE);
        // The spinner is already hidden by now, so a save that is missing or can't be read just
        // opens nothing.
        if (OtherPlayer.Read(result.Data.GetValueOrDefault(VantorDefines.SaveKey)?.Value, user_id, user_name) is not { } user)
            return;
        // Both boss boards show the raid team in its own popup; the rest share the user popup,
        // with the PVP team for N_PVP and the tower team otherwise.
        var isRaid = kind is N_TopBoss or N_TopBossDamage;
        var popup = isRaid ? LobbyManager.POPUP_LIST.Popup_RaidTeamInfo : LobbyManager.POPUP_LIST.Popup_UserInfo;
        LobbyManager.Open(popup);
        LobbyManager.Instance?.GetPopup<TeamViewPopup>(popup).SetUserData(user, isRaid ? user.team_raid : kind == N_PVP ? user.team_pvp : user.team_tower);
    }

    protected override void OnCreate()
    {
        btn_userinfo?.OnTap(ClickUserInfo);
        EventManager.AddListener<string, GetUserDataResult>(PlayFabBase.RESPONSE_EVENT.GetUserDataForID, GetUserDataForID);
    }
}
