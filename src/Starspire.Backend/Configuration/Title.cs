using System.Text.Json;

namespace Starspire.Backend;

/// <summary>Everything that the operator sets, as read from title.json.</summary>
public sealed record Title
{
    /// <summary>When set, a game that was built for another title can't log in.</summary>
    public string? TitleId { get; init; }

    public bool ComputerRivals { get; init; }

    public double TicketHours { get; init; } = 24;

    /// <summary>
    /// All that one player may keep in their data, keys and values, in bytes of UTF-8. A save with both bags full is
    /// about 45 KB, and a player keeps it twice, as the save and its backup.
    /// </summary>
    public int PlayerDataBytes { get; init; } = 2_000_000;

    /// <summary>How many new accounts one address may open in an hour.</summary>
    public int AccountsPerAddressPerHour { get; init; } = 10;

    /// <summary>A text is served as it stands, and any other value as its JSON.</summary>
    public Dictionary<string, JsonElement> TitleData { get; init; } = [];

    public List<NewsEntry> News { get; init; } = [];

    public List<Coupon> Coupons { get; init; } = [];

    /// <summary>The answer of each function.</summary>
    public Dictionary<string, JsonElement> CloudScripts { get; init; } = [];

    /// <summary>The download address of each content key.</summary>
    public Dictionary<string, string> Content { get; init; } = [];

    public Dictionary<string, StatisticRule> Statistics { get; init; } = [];

    /// <exception cref="BackendSetupException">The file can't be read or holds a mistake.</exception>
    public static Title Load(string file)
    {
        var title = OperatorFile.Read<Title>(file);
        return title.Mistakes().FirstOrDefault() is { } mistake ? throw new BackendSetupException($"{file}: {mistake}") : title;
    }

    internal StatisticRule RuleOf(string statistic) => Statistics.GetValueOrDefault(statistic) ?? new();

    IEnumerable<string> Mistakes()
    {
        const int hoursInAYear = 24 * 365;
        if (TicketHours is <= 0 or > hoursInAYear)
            yield return $"ticketHours must be above 0 and at most {hoursInAYear}.";
        if (PlayerDataBytes is <= 0 or > Limits.LargestPlayerData)
            yield return $"playerDataBytes must be above 0 and at most {Limits.LargestPlayerData}, as a game reads no longer answer.";
        if (AccountsPerAddressPerHour < 0)
            yield return "accountsPerAddressPerHour can't be negative.";
        foreach (var (index, item) in News.Index())
        {
            if (item?.Id is null or "" || News.FindIndex(other => other.Id == item.Id) < index)
                yield return $"news[{index}] needs an id of its own.";
        }
        foreach (var (index, coupon) in Coupons.Index())
        {
            if (coupon?.Code is null or "" || Coupons.FindIndex(other => other.Matches(coupon.Code)) < index)
                yield return $"coupons[{index}] needs a code of its own.";
            else if (coupon.Uses < 1 || coupon.Items.Exists(string.IsNullOrEmpty))
                yield return $"coupons[{index}] has an empty item, or fewer uses than 1.";
        }
        foreach (var key in Content.Keys.Where(key => !Uri.TryCreate(Content[key], UriKind.Absolute, out _)))
            yield return $"content.{key} is not an address.";
        foreach (var name in Statistics.Keys.Where(name => Statistics[name] == null))
            yield return $"statistics.{name} needs a rule.";
        foreach (var mistake in GameTitleData.Mistakes(TitleData))
            yield return mistake;
    }
}

/// <param name="Title">For the game, a record that says whom the item is for.</param>
public sealed record NewsEntry(string Id, DateTimeOffset Timestamp, JsonElement Title, string Body);

/// <summary>A code that pays each player once.</summary>
/// <param name="Uses">How many players it pays in all; any number when not given.</param>
public sealed record Coupon(string Code, List<string> Items, int? Uses = null)
{
    public bool Matches(string code) => Code.Equals(code, StringComparison.OrdinalIgnoreCase);
}
