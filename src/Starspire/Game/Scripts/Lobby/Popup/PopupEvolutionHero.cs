/*
 * Takes the gold for an evolution, rolls it and passes the outcome to PopupEvolution to be played.
 * SetUnit has to come first, as it sets the two heroes and the rule row that the later steps need.
 * ClickEvolution checks the network and the gold and closes the popup, then OpenEvolutionEffect
 * pays, rolls, tells ActionSuccess, saves and opens the animation. With auto retry on in
 * LobbyConfig, opening the popup is enough: a short wait stands in for the tap.
 */
namespace Starspire;

/// <summary>The two heroes of an evolution, its odds and its price; a try is paid and rolled here.</summary>
public sealed class PopupEvolutionHero : PopupBase
{
    const float RetryWait = 0.5f;

    /// <summary>Told whether the try succeeded.</summary>
    public Action<bool>? ActionSuccess;
    public required Button btn_close, btn_evolution;
    public required Toggle tg_auto_retry;
    public required UnitUI unit_1, unit_2;
    public required Label lb_chance, lb_cost;
    public HeroStatTable? herostat_table;

    /// <summary>The stars of the hero that a success would make.</summary>
    public required List<SceneObject> stars;

    UnitData? first, second;

    static UserData Player => UserData.Instance;

    public void SetUnit(UnitData unit1, UnitData unit2)
    {
        (first, second) = (unit1, unit2);
        // The rule comes from the first hero's star alone. Without one the labels show 0, and
        // ClickEvolution does nothing.
        herostat_table = Evolution.RuleOf(unit1.star);
        lb_chance.Text = $"{herostat_table?.Evolution_Chance ?? 0}%";
        lb_cost.ShowCost(herostat_table?.Evolution_Price ?? 0);
        unit_1.SetUnit(unit1, true, true, true, true);
        unit_2.SetUnit(unit2, true, true, true, true);
        // A success is one star higher, so for a hero of 3 stars the first 4 light up and the rest
        // go dark.
        for (var i = 0; i < stars.Count; i++)
            stars[i].SetActive(i < unit1.star + 1);
    }

    public override void OpenPopup()
    {
        base.OpenPopup();
        tg_auto_retry.IsOn = LobbyConfig.is_auto_evolution_retry;
        if (LobbyConfig.is_auto_evolution_retry)
            Run(IE_AutoRetry());
    }

    public void ClickEvolution()
    {
        // A second tap, or a retry that outlived the popup.
        if (!isActive || first == null || second == null || herostat_table == null)
            return;
        if (!Outside.Device.IsNetworkReachable)
        {
            VantorDefines.Tell(VantorDefines.CSV.Base_Internet_Check);
            return;
        }
        if (!Player.CanPay(Reward.KIND.GOLD, herostat_table.Evolution_Price))
        {
            // Auto retry ends when the gold runs out, or the next opening would run into the same
            // question by itself.
            LobbyConfig.is_auto_evolution_retry = false;
            tg_auto_retry.IsOn = false;
            VantorDefines.Ask(VantorDefines.CSV.Lobby_WantGold, () => OpenGoldStore(null));
            return;
        }
        // Closed before paying, so that a second tap or a waiting retry fails the isActive check
        // and can't pay twice.
        ClosePopup();
        OpenEvolutionEffect();
    }

    public void OpenEvolutionEffect()
    {
        // Both must still be there as shown, or the gold would buy nothing.
        if (first == null || second == null || herostat_table == null || !Evolution.AreOwned(first, second))
            return;
        if (!Purchase.TryPay(Reward.KIND.GOLD, herostat_table.Evolution_Price))
            return;
        // The gold is spent by now whatever the roll gives; null means failure, both here and in
        // PopupEvolution.SetUnit.
        var made = Evolution.Roll(first, second);
        // Told before the save, so changes a listener makes to the player's data at once come
        // ahead of it.
        ActionSuccess?.Invoke(made != null);
        Player.Save("Evolution");
        var animation = LobbyManager.Instance!.GetPopup<PopupEvolution>(LobbyManager.POPUP_LIST.Popup_Evolution);
        animation.SetUnit(unit_1.unit_data!, unit_2.unit_data!, made);
        LobbyManager.Open(LobbyManager.POPUP_LIST.Popup_Evolution);
    }

    /// <summary>
    /// The setting is shared with PopupEvolution, which shows the same toggle and clears it after a
    /// success.
    /// </summary>
    public void ClickAutoRetry() => LobbyConfig.is_auto_evolution_retry = tg_auto_retry.IsOn;

    public void ClickClose() => Dismiss();

    public void OpenGoldStore(object? _) => LobbyManager.Open(LobbyManager.POPUP_LIST.Popup_GoldShop);

    protected override void OnStart()
    {
        btn_close.OnTap(ClickClose);
        btn_evolution.OnTap(ClickEvolution);
        tg_auto_retry.Changed = _ => ClickAutoRetry();
    }

    IEnumerator IE_AutoRetry()
    {
        yield return Wait.Seconds(RetryWait);
        // Asked again after the wait, in which the popup may have closed or the player may have
        // switched the toggle off.
        if (isActive && LobbyConfig.is_auto_evolution_retry)
            ClickEvolution();
    }
}
