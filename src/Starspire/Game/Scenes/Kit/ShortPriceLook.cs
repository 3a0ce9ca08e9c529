namespace Starspire;

/// <summary>A price that the player can't pay reads in the danger colour, on every price button, before it is tapped.</summary>
sealed class ShortPriceLook : Behaviour
{
    public required Label Price;
    public required Reward.KIND Currency;

    Color? shown;

    protected override void OnFrame()
    {
        shown ??= Price.Color;
        Price.Color = Amount(Price.Text) is { } price && !UserData.Instance.CanPay(Currency, price) ? Palette.Danger : shown.Value;
    }

    /// <summary>The number that the label shows, markup and separators aside; none for a label without digits.</summary>
    static long? Amount(string text)
    {
        long? amount = null;
        var inMarkup = false;
        foreach (var letter in text)
        {
            if (letter == '[')
                inMarkup = true;
            else if (letter == ']')
                inMarkup = false;
            else if (!inMarkup && char.IsAsciiDigit(letter))
                amount = Saturate.Add(Saturate.Multiply(amount ?? 0, 10), letter - '0');
        }
        return amount;
    }
}
