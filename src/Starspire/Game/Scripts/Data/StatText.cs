using System.Globalization;

namespace Starspire;

/// <summary>How a stat is written wherever it shows: its name in the player's language, and its number.</summary>
public static class StatText
{
    public static string NameOf(UnitData.STAT_KIND kind) =>
        Localization.Get(kind is UnitData.STAT_KIND.CRI or UnitData.STAT_KIND.CRICHA ? "Stat_CRI" : $"Stat_{kind}");

    public static string Whole(long value) => Defines.ReplacePrice(value);

    /// <summary>A percentage to two places at most: a float's last digits are noise.</summary>
    public static string Percent(float value) => value.ToString("0.##", CultureInfo.InvariantCulture);
}
