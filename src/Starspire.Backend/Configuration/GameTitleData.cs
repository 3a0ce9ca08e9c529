/*
 * Checks, while title.json is loaded, that the entries the game depends on have a form it can use.
 * Title.Mistakes hands the title data to Mistakes, which tests each entry that has a rule in Keys
 * and words a message for a misfit; Title.Load throws the first one it gets.
 */
using System.Text.Json;

namespace Starspire.Backend;

/// <summary>The title-data keys that the game reads, and the shape it needs each in. A text holding JSON counts as that JSON.</summary>
static class GameTitleData
{
    /// <summary>
    /// Members gives null for what isn't an object, and "== true" counts that as a misfit. An empty
    /// object passes the rules made with All, but not BanList, which needs its member.
    /// </summary>
    static readonly Dictionary<string, (Func<JsonElement, bool> Fits, string Shape)> Keys = new()
    {
        ["Service"] = (value => Text(value) is "0" or "1", "is \"1\" (open) or \"0\" (closed)"),
        ["PVP"] = (value => Text(value) is "0" or "1", "is \"1\" (open) or \"0\" (closed)"),
        ["Coupon"] = (value => Members(value)?.All(code => code.Name == code.Name.ToUpperInvariant() && code.Value.ValueKind == JsonValueKind.Number && code.Value.TryGetInt32(out var gems) && gems > 0) == true,
            "maps codes in upper case to whole numbers of gems above 0"),
        ["minVersion"] = (value => Members(value)?.All(platform => platform.Value.ValueKind == JsonValueKind.Number) == true, "maps platform names to version numbers"),
        ["BanList"] = (value => Members(value)?.Any(member => member.Name == "playFabIds"
            && member.Value.ValueKind == JsonValueKind.Array && member.Value.EnumerateArray().All(id => id.ValueKind == JsonValueKind.String)) == true,
            "is an object whose \"playFabIds\" lists player ids"),
    };

    public static IEnumerable<string> Mistakes(Dictionary<string, JsonElement> titleData) =>
        titleData.Where(entry => Keys.TryGetValue(entry.Key, out var rule) && !rule.Fits(entry.Value))
            .Select(entry => $"titleData.{entry.Key} {Keys[entry.Key].Shape}.");

    /// <summary>
    /// The number 1 and the text "1" both give 1.
    /// </summary>
    static string Text(JsonElement value) => value.ValueKind == JsonValueKind.String ? value.GetString()! : value.GetRawText();

    static List<JsonProperty>? Members(JsonElement value)
    {
        if (value.ValueKind == JsonValueKind.String)
        {
            try
            {
                using var document = JsonDocument.Parse(value.GetString()!);
                // Cloned, because the listed members outlive the document, which is disposed on
                // return.
                return Members(document.RootElement.Clone());
            }
            catch (JsonException)
            {
                return null;
            }
        }
        return value.ValueKind == JsonValueKind.Object ? [.. value.EnumerateObject()] : null;
    }
}
