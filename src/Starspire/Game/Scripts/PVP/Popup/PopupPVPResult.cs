namespace Starspire;

/// <summary>The end of a duel. The match was booked as lost before it began; a win is settled here, and either way the record is saved.</summary>
public sealed class PopupPVPResult : PopupBase
{
    public required Button btn_close;
    public required SceneObject go_victory, go_defeat;
    public required Label lb_point_get, lb_point_total;

    static UserData Player => UserData.Instance;

    public override void OpenPopup()
    {
        base.OpenPopup();
        VantorDefines.PlaySFX(VantorDefines.SFX_NAME.PVPResult);
        go_victory.SetActive(PVPConfig.is_victory);
        go_defeat.SetActive(!PVPConfig.is_victory);
        if (PVPSeason.Settle(PVPConfig.is_victory) is { } points)
            lb_point_get.Text = Defines.ReplaceChange(points);
        Player.Save("PVP Result");
        lb_point_total.Text = Defines.ReplacePrice(Player.pvp_point);
    }

    public void ClickClose() => Dismiss();

    protected override void OnCreate()
    {
        base.OnCreate();
        btn_close.OnTap(ClickClose);
    }
}
