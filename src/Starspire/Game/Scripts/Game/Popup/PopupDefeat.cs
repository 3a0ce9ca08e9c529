/*
 * Offers a rebirth after a lost fight. A finished video or a gem payment ends in OnRebirth, which
 * sets is_rebirth and closes the popup; ClickClose leaves the flag false. GameMenu_Main.OnRebirth
 * reads it on closing to choose between another try and the results.
 */
namespace Starspire;

/// <summary>The team has fallen: a rebirth for a video or for gems, or the way to the results.</summary>
public sealed class PopupDefeat : PopupBase
{
    /// <summary>Videos pay for the first two rebirths of a run only.</summary>
    const int VideoRebirths = 2;

    public required Button btn_close, btn_video, btn_gem;
    public required SceneObject btn_empty;
    public required Label lb_empty, lb_gem;

    public bool is_rebirth { get; set; }

    public override void OpenPopup()
    {
        VantorDefines.PlaySFX(VantorDefines.SFX_NAME.Defeat);
        base.OpenPopup();
        // Cleared because the popup is reused: a true left from an earlier rebirth would turn
        // giving up into a free one.
        is_rebirth = false;
        // A rebirth_count of 0 or 1 allows a video; from 2 on, gems remain.
        var isWithinLimit = GameConfig.rebirth_count < VideoRebirths;
        btn_video.SetActive(isWithinLimit && Vantor_MirvelAds.IsAvail());
        btn_empty.SetActive(!btn_video.Object.IsActiveSelf);
        lb_empty.Key = isWithinLimit ? "Tower_Rebirth_NoVideo" : "Tower_Rebirth_VideoLimit";
        lb_gem.ShowCost(GameConfig.rebirth_gem, $"({GameConfig.rebirth_gem})");
    }

    public void ClickClose() => Dismiss();

    public void ClickVideo() => Vantor_MirvelAds.Instance?.ShowVideo(FinishVideo);

    public void ClickGem()
    {
        var player = UserData.Instance;
        if (!player.TryPay(Reward.KIND.GEM, GameConfig.rebirth_gem))
        {
            VantorDefines.PlaySFX(VantorDefines.SFX_NAME.Error);
            return;
        }
        player.Save("BuyRebirth");
        EventManager.Broadcast(GemUI.EVENT.UPDATE);
        OnRebirth();
    }

    public void FinishVideo(bool is_finish)
    {
        if (is_finish)
            OnRebirth();
    }

    public void OnRebirth()
    {
        // Set before closing, as the close handler reads it.
        is_rebirth = true;
        ClosePopup();
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        btn_close.OnTap(ClickClose);
        btn_video.OnTap(ClickVideo);
        btn_gem.OnTap(ClickGem);
    }
}
