namespace Starspire;

/// <summary>
/// The amount on a price button. Whoever sets it says whether the player pays it or receives it, and only a cost the
/// player is short of reads in the danger colour, before it is tapped.
/// </summary>
public sealed class PriceTag : Behaviour
{
    public required Label Label;
    public required Reward.KIND Currency;

    Color? plain;
    string? costText;
    long cost;

    public void Cost(long amount, string text) => (Label.Text, costText, cost) = (text, text, amount);

    public void Payout(string text) => (Label.Text, costText) = (text, null);

    public static PriceTag Of(Label price) =>
        price.Object.Get<PriceTag>() ?? throw new InvalidOperationException($"{price.Object.Name} is not the amount of a price button.");

    // The balance may change in any frame. A text set past the tag names no cost.
    protected override void OnFrame()
    {
        plain ??= Label.Color;
        var isShort = costText != null && ReferenceEquals(Label.Text, costText) && !UserData.Instance.CanPay(Currency, cost);
        var color = isShort ? Palette.Danger : plain.Value;
        if (Label.Color != color)
            Label.Color = color;
    }
}

public static class PriceTags
{
    /// <summary>What the player pays; in the danger colour while they hold less.</summary>
    public static void ShowCost(this Label price, long amount, string? text = null) => PriceTag.Of(price).Cost(amount, text ?? Defines.ReplacePrice(amount));

    /// <summary>What the player receives, which no balance makes short.</summary>
    public static void ShowPayout(this Label price, long amount, string? text = null) => PriceTag.Of(price).Payout(text ?? Defines.ReplacePrice(amount));
}
