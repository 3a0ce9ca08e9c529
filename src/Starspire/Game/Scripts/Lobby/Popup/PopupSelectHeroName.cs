namespace Starspire;

/// <summary>The second step of the first run: the player's name.</summary>
public sealed class PopupSelectHeroName : PopupBase
{
    public const int ShortestName = 3;
    public const int LongestName = 20;

    /// <summary>The one rule for a player's name, here and in the profile.</summary>
    public static bool IsFitName(string name) => name.Length is >= ShortestName and <= LongestName;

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
        // The keyboard reaches the field behind a notice.
        if (NoticePopup.IsActive)
            return;
        var name = input_name.Text;
        if (!IsFitName(name))
        {
            FailDisplayName();
            return;
        }
        isLock = false;
        UserData.Instance.display_name = name;
        UserData.Instance.Save("UpdateDisplayName");
        Dismiss();
        RequestUpdateUserTitleDisplayName(name);
    }

    public void RequestUpdateUserTitleDisplayName(string name)
    {
        if (name != "" && PlayFabBase.Instance is { IsLogin: true } backend)
            backend.RequestUpdateUserTitleDisplayName(name);
    }

    public void FailDisplayName() => VantorDefines.Tell(VantorDefines.CSV.Lobby_ChangeName_Fail, input_name.Focus);

    protected override void OnStart()
    {
        btn_change.OnTap(ClickChange);
        input_name.Submitted = OnSubmit;
        input_name.Changed = () => lb_display_name.Text = input_name.Text.Length > LongestName ? lb_display_name.Text : input_name.Text;
    }
}
