/*
 * Answers from the title's settings: data, news, coupons, script answers and content addresses.
 * Only coupon redemptions and event counts touch the database, and they rely on the caller's
 * transaction to undo them when a later check refuses.
 */
using System.Text.Json;
using static Starspire.Backend.Limits;

namespace Starspire.Backend;

/// <summary>Hands out what the operator has put in the title.</summary>
sealed class TitleDesk(Database db, Title title, TimeProvider clock)
{
    /// <summary>
    /// No keys means all entries; a key that the title lacks is simply absent from the answer.
    /// </summary>
    public GetTitleDataResult Data(List<string>? keys) =>
        new(title.TitleData.Where(entry => keys is null or [] || keys.Contains(entry.Key)).ToDictionary(entry => entry.Key, entry => AsText(entry.Value)));

    public GetTitleNewsResult News(int count)
    {
        Require(count >= 0, "Count can't be negative.");
        var newest = title.News.OrderByDescending(item => item.Timestamp).Take(count);
        return new([.. newest.Select(item => new TitleNewsItem(item.Id, AsText(item.Title), item.Body, item.Timestamp.UtcDateTime))]);
    }

    public RedeemCouponResult Redeem(long player, string typed)
    {
        var coupon = title.Coupons.Find(coupon => coupon.Matches(typed));
        Require(coupon != null, "There is no such coupon.", BackendError.CouponNotFound);
        // Redemptions are stored under the title's code in capitals, not as the player typed it,
        // so one coupon has one count.
        var code = coupon.Code.ToUpperInvariant();
        var hasUsesLeft = coupon.Uses == null || db.Number("SELECT COUNT(*) FROM redemptions WHERE code = $1", code) < coupon.Uses;
        // With 3 uses, the third player finds 2 rows and succeeds, and a fourth is refused. The
        // insert changes no row when this player has redeemed the code before.
        Require(hasUsesLeft && db.Execute("INSERT OR IGNORE INTO redemptions VALUES ($1, $2)", code, player) > 0,
            "That coupon has been used.", BackendError.CouponUsed);
        return new([.. coupon.Items.Select(item => new GrantedItem(item))]);
    }

    public CloudScriptResult RunScript(string function)
    {
        Require(title.CloudScripts.TryGetValue(function, out var answer), "There is no such function.", BackendError.NotFound);
        return new(function, answer);
    }

    public ContentUrlResult ContentUrl(string key)
    {
        Require(title.Content.TryGetValue(key, out var url), "There is no such content.", BackendError.NotFound);
        return new(url);
    }

    public void CountEvent(long player, string name)
    {
        db.Execute("INSERT INTO events VALUES ($1, $2, 1, $3) ON CONFLICT DO UPDATE SET count = count + 1, latest = $3",
            player, Text(name, "EventName"), clock.GetUtcNow().ToUnixTimeMilliseconds());
        // Checked after the write: a 101st kind is undone, while a kind already counted can go on.
        Require(db.Number("SELECT COUNT(*) FROM events WHERE player = $1", player) <= KeysOfAPlayer,
            $"A player has at most {KeysOfAPlayer} kinds of event.", BackendError.TooLarge);
    }

    /// <summary>
    /// A JSON string loses its quotes, while other values keep their JSON text, such as {"a":1}.
    /// </summary>
    static string AsText(JsonElement value) => value.ValueKind == JsonValueKind.String ? value.GetString()! : value.GetRawText();
}
