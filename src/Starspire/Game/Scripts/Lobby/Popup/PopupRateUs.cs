/*
 * Takes a rating of one to five stars and acts on it when the rate button is tapped. A tap on a
 * star goes through ClickStar to GoRate, which stores the number and recolours the row; ClickRate
 * then reads it.
 */
namespace Starspire;

/// <summary>Five stars lead to the store page; fewer are thanked for.</summary>
public sealed class PopupRateUs : PopupBase
{
    public required Button btn_close, btn_rate;
    public required Button btn_star1, btn_star2, btn_star3, btn_star4, btn_star5;

    int star;

    List<Button> Stars => [btn_star1, btn_star2, btn_star3, btn_star4, btn_star5];

    public override void OpenPopup()
    {
        base.OpenPopup();
        GoRate(0);
    }

    public void GoRate(int chosen)
    {
        star = chosen;
        // A rating of 3 turns positions 0 to 2 gold and the rest white.
        foreach (var (position, button) in Stars.Index())
            button.Icon?.Picture = VantorDefines.GetResourceSprite(position < star ? "icon_star_gold" : "icon_star_white");
    }

    public void ClickStar(SceneObject sender)
    {
        VantorDefines.PlaySFX(VantorDefines.SFX_NAME.RateStar);
        // The order of Stars gives the rating: the third star is found at 2 and becomes 3.
        GoRate(Stars.FindIndex(button => button.Object == sender) + 1);
    }

    public void ClickRate()
    {
        if (star == Stars.Count)
            Vantor_Common.Instance?.OpenMarket();
        else
            VantorDefines.Tell(star == 0 ? VantorDefines.CSV.Lobby_RateUs_WantStar : VantorDefines.CSV.Lobby_RateUs_FeedBack);
        // With no star chosen the popup stays open, so the player can still pick one.
        if (star > 0)
            ClosePopup();
    }

    protected override void OnStart()
    {
        btn_close.OnTap(Dismiss);
        btn_rate.OnTap(ClickRate);
        Stars.ForEach(button => button.Clicked = ClickStar);
    }
}
