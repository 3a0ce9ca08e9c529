namespace Starspire;

/// <summary>The second step of the first run: the player's name.</summary>
public sealed class PopupSelectHeroName : PopupBase
{
    public const int ShortestName = 3;
    public const int LongestName = 20;

    /// <summary>The one rule for a player's name, here and in the profile; the backend reads names as it does.</summary>
    public static bool IsFitName(string name) => name.Length is >= ShortestName and <= LongestName && PlayerName.IsReadable(name);

    public required UnitUI unit;
    public required Button btn_change;
    public required TextInput input_name;
    public required Label lb_display_name;

    public override void OpenPopup()
    {
        base.OpenPopup();
        isLock = true;
        unit.SetUnit(UnitCenter.GetInventory().FirstOrDefault(), true, true, true, true);
        input_name.Text = lb_display_name.Text = "";
        input_name.Focus();
    }

    public void ClickChange()
    {
        VantorDefines.PlaySFX(VantorDefines.SFX_NAME.Button);
        OnSubmit();
    }

    public void OnSubmit()
    {
        // The keyboard reaches the field behind a notice, and while the backend is asked.
        if (NoticePopup.IsActive || LoadingUI.isActive)
            return;
        var name = input_name.Text;
        if (!IsFitName(name))
        {
            FailDisplayName();
            return;
        }
        RequestUpdateUserTitleDisplayName(name);
    }

    /// <summary>The popup waits for the backend: a name it refuses is never kept, and the player picks another.</summary>
    public void RequestUpdateUserTitleDisplayName(string name)
    {
        if (PlayFabBase.Instance is not { IsLogin: true } backend)
        {
            // Offline, the lobby asks for it at a later start.
            TakeName(name);
            return;
        }
        EventManager.Broadcast(LoadingUI.EVENT.SHOW);
        backend.RequestUpdateUserTitleDisplayName(name, answer =>
        {
            EventManager.Broadcast(LoadingUI.EVENT.HIDE);
            if (answer is NameAnswer.Taken or NameAnswer.Refused)
                FailDisplayName(answer);
            else
                TakeName(name);
        });
    }

    void TakeName(string name)
    {
        isLock = false;
        UserData.Instance.display_name = name;
        UserData.Instance.Save("UpdateDisplayName");
        Dismiss();
    }

    public void FailDisplayName(NameAnswer answer = NameAnswer.Refused) =>
        VantorDefines.Tell(Localization.Get(PlayerName.WordsOf(answer)), input_name.Focus);

    protected override void OnStart()
    {
        btn_change.OnTap(ClickChange);
        input_name.Submitted = OnSubmit;
        input_name.Changed = () => lb_display_name.Text = input_name.Text.Length > LongestName ? lb_display_name.Text : input_name.Text;
    }
}
