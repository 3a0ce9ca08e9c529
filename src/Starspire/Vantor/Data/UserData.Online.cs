using static Starspire.VantorDefines.LEADER_BOARD;

namespace Starspire;

public sealed partial class UserData
{
    const int HighestScore = 2_000_000_000;

    /// <summary>Uploads the save unless the cloud holds a newer one, or another device's.</summary>
    public void LastVersionSavePlayFab(string data) =>
        PlayFabBase.Instance?.RequestGetUserData(new(PlayFabUserData.UserSave, VantorDefines.SaveKey, data));

    /// <summary>Uploads the save over whatever the cloud holds.</summary>
    public void CurrentSavePlayFab(string data) => PlayFabBase.Instance?.RequestUpdateUserData(new("", VantorDefines.SaveKey, data));

    /// <summary>Erases the player here and in the cloud. The state in memory stays until the next load.</summary>
    public void Reset()
    {
        PlayFabBase.Instance?.RequestClearUserData(new("", VantorDefines.SaveKey));
        PlayFabBase.Instance?.IsLogin = false;
        Preferences.DeleteAll();
        // The account stays, and what it kept was this player's, not the next one's.
        Preferences.SetString(VantorDefines.SaveKey, new SaveData { receipt = receipt }.ToJson());
        LobbyConfig.prev_menu = LobbyManager.MENU_LIST.Menu_Main;
    }

    public void UploadScore(VantorDefines.LEADER_BOARD board, int score, int? season = null)
    {
        if (!ServerData.IsClientOutdated && score > 0 && is_privacy && PlayFabBase.Instance is { IsPlatformLogin: true } backend)
            backend.RequestUpdatePlayerStatistics(new() { key = $"{board}", score = score, version = season });
    }

    /// <summary>
    /// The arena's points go to the season they were won in, which is over when a duel begun on Sunday night ends
    /// on Monday: the new season starts from nothing.
    /// </summary>
    public void UploadPVP() => UploadScore(VantorDefines.LEADER_BOARD.N_PVP, pvp_point, pvp_version >= 0 ? pvp_version : null);

    /// <summary>What the board would hold for the player, as far as the save keeps it.</summary>
    public int? SavedBest(VantorDefines.LEADER_BOARD board) => board switch
    {
        N_TopFloor => best_floor,
        N_TopBoss => best_boss,
        N_TopSecretCard => CardCenter.GetTotalPoints(),
        N_PVP => pvp_point,
        _ => null,
    };

    /// <summary>
    /// Gives a board the figure the save keeps for it, not the one just played for: a board that missed the best (an
    /// older version's save, or one moved to another backend) would otherwise stay behind the save for good.
    /// </summary>
    public void UploadSaved(VantorDefines.LEADER_BOARD board)
    {
        if (SavedBest(board) is { } kept)
            UploadScore(board, kept);
    }

    public void UploadScore(VantorDefines.LEADER_BOARD board, long score) => UploadScore(board, Saturate.ToInt(Math.Min(score, HighestScore)));

    /// <summary>Other players find their opponents by it, so it goes up as soon as the arena has seen the team.</summary>
    public void UploadTeamPower() => UploadScore(VantorDefines.LEADER_BOARD.N_TopTeamPower, UnitCenter.GetMyTeamPower(team_pvp));

    public void UploadPurchase() =>
        UploadScore(VantorDefines.LEADER_BOARD.N_TopPurchase, Saturate.Sum(purchase_list.Select(sku => ShopCashTable.FindBySKU(sku)?.Price_KRW ?? 0)));

    /// <summary>Shows a full-screen ad, unless the last one was less than <paramref name="time"/> seconds ago.</summary>
    public void ShowInterstitial(float time)
    {
        if (!is_interstitial || (interstitial_time >= 0 && interstitial_time < time))
            return;
        interstitial_time = 0;
        SaveLocal();
        Vantor_Admob.Instance?.ShowInterstisialsBanner();
    }
}
