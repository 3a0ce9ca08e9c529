/*
 * Sells the spare heroes of one star level after a yes-or-no question. ClickSell turns the button
 * into a star and attaches it to the question; a yes calls SellHero, which leaves the sale to
 * HeroSale, passes on the gold, saves and tells the opener. The popup stays open throughout, so
 * its counts are refreshed after a sale.
 */
namespace Starspire;

/// <summary>Sends home, for gold, every hero of one star that stands in no team.</summary>
public sealed class PopupSellHero : PopupBase
{
    public Action? ActionSell;
    public required Button btn_close, btn_sell1, btn_sell2, btn_sell3, btn_sell4;
    public required Label lb_sell1, lb_sell2, lb_sell3, lb_sell4;

    /// <summary>How many of each star would go, and for how much.</summary>
    public required List<Label> lb_counts;

    Button[] Buttons => [btn_sell1, btn_sell2, btn_sell3, btn_sell4];

    Label[] Labels => [lb_sell1, lb_sell2, lb_sell3, lb_sell4];

    public override void OpenPopup()
    {
        base.OpenPopup();
        var caption = VantorDefines.GetLocalization(VantorDefines.CSV.Lobby_SellHero_ReturnAll);
        foreach (var (i, label) in Labels.Index())
            label.Text = $"[FFFF00]★{i + 1}[-] {caption}";
        UpdateCounts();
    }

    public void ClickSell(SceneObject button)
    {
        // The first button is at 0 and means one star. An unknown object gives -1, which becomes 0
        // and is turned away below.
        var star = Array.FindIndex(Buttons, sell => sell.Object == button) + 1;
        if (star == 0)
            return;
        var question = $"{VantorDefines.GetLocalization(VantorDefines.CSV.Lobby_SellHero_AskReturnAll)}\n[[FFFF00]★[-]{star}]";
        // The star is handed over as an int, the type that SellHero checks for; anything else is
        // ignored there.
        if (VantorDefines.Popup(NoticePopup.TYPE.YesOrNo, question) is { } notice)
            (notice.YesFunction, notice.yesObj) = (SellHero, star);
    }

    public void SellHero(object? star)
    {
        if (star is not int chosen)
            return;
        // SellAll returns how many heroes went and gives the gold separately, so a sale for no
        // gold is still told apart from no sale.
        var sold = HeroSale.SellAll(chosen, out var gold);
        if (sold == 0)
        {
            // Two reasons for selling none: the last hero is being kept, or there was no spare one
            // of that star.
            VantorDefines.Tell(HeroSale.KeepsTheLastOf(chosen) ? VantorDefines.CSV.Lobby_Return_LastOne : VantorDefines.CSV.Lobby_SellHero_ReturnNothing);
            return;
        }
        // Heroes that went for nothing have gone all the same.
        if (gold > 0)
            ReturnHeroToGold(gold);
        // Saved after the gold is passed on, so that the save comes behind both halves of the
        // sale.
        UserData.Instance.Save("SellHero");
        VantorDefines.PlaySFX(VantorDefines.SFX_NAME.BlessAutoUP);
        UpdateCounts();
        ActionSell?.Invoke();
    }

    public static void ReturnHeroToGold(long gold) => LobbyMenu_Hero.ReturnHeroToGold(gold);

    public void ClickClose() => Dismiss();

    protected override void OnStart()
    {
        btn_close.OnTap(ClickClose);
        foreach (var button in Buttons)
            button.Clicked = ClickSell;
    }

    void UpdateCounts()
    {
        // The price is for one hero, not the total: 4 spare heroes at 50 are shown as 4 × 50. The
        // position plus one is the star, so lb_counts must run from one star upward.
        foreach (var (i, label) in lb_counts.Index())
            label.Text = $"{HeroSale.SpareOf(i + 1).Count} × {Defines.ReplacePrice(HeroSale.PriceOf(i + 1))}";
    }
}
