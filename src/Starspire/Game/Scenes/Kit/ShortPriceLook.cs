namespace Starspire;

/// <summary>A price that the player can't pay reads in the danger colour, on every price button, before it is tapped.</summary>
sealed class ShortPriceLook : Behaviour
{
    public required Label Price;
    public required Reward.KIND Currency;

    Color? shown;
    string? read;
    long? price;

    // The balance may change in any frame; the price is read again only when its text does.
    protected override void OnFrame()
    {
        shown ??= Price.Color;
        if (!ReferenceEquals(read, Price.Text))
            (read, price) = (Price.Text, Amount(Price.Text));
        var color = price is { } due && !UserData.Instance.CanPay(Currency, due) ? Palette.Danger : shown.Value;
        if (Price.Color != color)
            Price.Color = color;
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
