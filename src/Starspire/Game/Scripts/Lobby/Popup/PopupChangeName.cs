using static Starspire.VantorDefines;

namespace Starspire;

/// <summary>The first change of a visit to the lobby is free; later ones are paid once the backend has accepted them.</summary>
public sealed class PopupChangeName : PopupBase
{
    public const int cost_change = 100;

    public required Button btn_close, btn_free, btn_change;
    public required TextInput input_name;
    public required Label lb_display_name, lb_price;

    static UserData Player => UserData.Instance;

    public override void OpenPopup()
    {
        base.OpenPopup();
        input_name.Text = "";
        input_name.Hint.UseMarkup = false;
        input_name.Hint.Text = lb_display_name.Text = Player.display_name;
        input_name.Focus();
        btn_free.SetActive(!Player.is_change_name);
        btn_change.SetActive(Player.is_change_name);
    }

    public void ClickClose() => Dismiss();

    public void ClickChange()
    {
        PlaySFX(SFX_NAME.Button);
        OnSubmit();
    }

    public void OnSubmit()
    {
        // Whatever is up in front stops the buttons, but not the enter key.
        if (LoadingUI.isActive || NoticePopup.IsActive || LobbyManager.Instance?.OpenPopupList[^1] != this)
            return;
        if (!PopupSelectHeroName.IsFitName(input_name.Text))
            FailDisplayName(NameAnswer.Refused);
        else if (!Player.is_change_name || Purchase.Affords(Reward.KIND.GEM, cost_change))
            RequestUpdateUserTitleDisplayName();
    }

    protected override void OnStart()
    {
        btn_close.OnTap(ClickClose);
        btn_free.OnTap(ClickChange);
        btn_change.OnTap(ClickChange);
        input_name.Submitted = OnSubmit;
    }

    void RequestUpdateUserTitleDisplayName()
    {
        if (PlayFabBase.Instance is not { IsLogin: true } backend)
            return;
        // The backend is not asked for the name it already has, so there would be no answer to wait for.
        if (input_name.Text == backend.display_name)
        {
            Dismiss();
            return;
        }
        EventManager.Broadcast(LoadingUI.EVENT.SHOW);
        backend.RequestUpdateUserTitleDisplayName(input_name.Text, answer =>
        {
            EventManager.Broadcast(LoadingUI.EVENT.HIDE);
            if (answer == NameAnswer.Accepted)
                BuyDisplayName();
            else
                FailDisplayName(answer);
        });
    }

    void BuyDisplayName()
    {
        Player.display_name = PlayFabBase.Instance!.display_name;
        if (Player.is_change_name)
            OnBuy();
        Player.is_change_name = true;
        EventManager.Broadcast(GemUI.EVENT.UPDATE);
        Player.Save("UpdateDisplayName");
        Dismiss();
    }

    static void OnBuy()
    {
        Player.TryPay(Reward.KIND.GEM, Math.Min(cost_change, Player.gem));
        Player.Save("Change NickName");
    }

    static void FailDisplayName(NameAnswer answer) => Tell(Localization.Get(PlayerName.WordsOf(answer)));
}
