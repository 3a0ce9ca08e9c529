using System.Globalization;

namespace Starspire;

/// <summary>The game speed, and the formats of times, prices and coloured text.</summary>
public static partial class Defines
{
    /// <summary>Minutes and seconds; hours, minutes and seconds; days, hours and minutes, with the language's day unit as {3}.</summary>
    public static readonly string[] TimeFormat = ["{0:D2}:{1:D2}", "{0:D2}:{1:D2}:{2:D2}", "{0:D2}{3} {1:D2}:{2:D2}"];

    public static float gameTime = 1;

    static readonly DateTime LocalEpoch = new(1970, 1, 1, 9, 0, 0);

    /// <summary>Reads as this frame's battle time, in seconds. Writing it sets the game speed.</summary>
    public static float timeScale
    {
        get => Clock.Delta * gameTime;
        set => Tween.TimeScale = gameTime = value;
    }

    public static float timeUnScale
    {
        get => Clock.UnscaledDelta * gameTime;
        set => timeScale = value;
    }

    public static TimeSpan GetRemainTime(float seconds) => TimeSpan.FromSeconds(seconds > 0 ? Math.Min(seconds, (double)int.MaxValue) : 0);

    /// <summary>A countdown's text: minutes and seconds, with the hours in front from one hour on.</summary>
    public static string FormatRemainTime(float seconds)
    {
        var span = GetRemainTime(seconds);
        return span.TotalHours < 1
            ? string.Format(TimeFormat[0], span.Minutes, span.Seconds)
            : string.Format(TimeFormat[1], (int)span.TotalHours, span.Minutes, span.Seconds);
    }

    /// <summary>The unit after a number of days, in the player's language.</summary>
    public static string DayUnit => Localization.Get(nameof(VantorDefines.CSV.Lobby_RemainTime_Day));

    /// <summary>Days, hours and minutes, as play time reads.</summary>
    public static string FormatDays(TimeSpan span) => string.Format(TimeFormat[2], span.Days, span.Hours, span.Minutes, DayUnit);

    /// <summary>A long countdown: the days in front, then hours, minutes and seconds. No days are left out unless <paramref name="hideNoDays"/>.</summary>
    public static string FormatDaysLeft(TimeSpan span, bool hideNoDays = false) =>
        (hideNoDays && span.Days == 0 ? "" : $"{span.Days}{DayUnit} ") + string.Format(TimeFormat[1], span.Hours, span.Minutes, span.Seconds);

    public static double GetRealTimeNow() => Clock.SinceStart;

    public static double GetTimeNow() => (Clock.LocalNow - LocalEpoch).TotalSeconds;

    public static DateTime GetTimeNow(double seconds) => LocalEpoch.AddSeconds(seconds);

    public static DateTime GetTimeNowUTC(double seconds) => DateTime.UnixEpoch.AddSeconds(seconds);

    public static TimeSpan GetTimeToSpan(int seconds) => TimeSpan.FromSeconds(seconds) + TimeSpan.FromTicks(LocalEpoch.Ticks);

    public static string ReplacePrice(int price) => ReplacePrice((long)price);

    public static string ReplacePrice(long price) => price.ToString("#,##0", CultureInfo.InvariantCulture);

    public static string ReplacePrice(float price) => ((double)price).ToString("#,##0", CultureInfo.InvariantCulture);

    /// <summary>A change of a count: signed when there is one, a plain 0 when there is none.</summary>
    public static string ReplaceChange(int change) => change > 0 ? $"+{ReplacePrice(change)}" : ReplacePrice(change);

    public static string HexToString(object? value, string hex) => $"[{hex}]{value}[-]";

    public static string ColorToString(object? value) => HexToString(value, "00FFFF");

    public static string ColorToString(object? value, Color color) => HexToString(value, ColorToHex(color));

    public static string ColorToHex(Color color) =>
        string.Concat(new[] { color.R, color.G, color.B }.Select(channel => $"{(int)MathF.Round(Math.Clamp(channel, 0, 1) * 255):X2}"));

    /// <summary>Colours a label's text, unless it is coloured already.</summary>
    public static void ColorLabel(Label label, string hex)
    {
        if (!label.Text.Contains("[-]"))
            label.Text = HexToString(label.Text, hex);
    }

    /// <summary>A point on the stage, moved by so many screen pixels.</summary>
    public static Vector3 GetOffset(Vector3 position, float x, float y) => position + new Vector3(x, y, 0) / Stage.PixelsPerUnit;

    public static string DebugColor(object? value, string? color = null) => $"<color={(string.IsNullOrEmpty(color) ? "white" : color)}>{value}</color>";

    public static bool IsMobile() => Outside.Device.Platform is DevicePlatform.Android or DevicePlatform.IPhonePlayer;

    /// <summary>Moves the list's elements into a new list, in random order.</summary>
    public static List<T> ShuffleList<T>(List<T> list)
    {
        List<T> shuffled = [];
        while (list.Count > 0)
        {
            var drawn = Dice.Range(0, list.Count);
            shuffled.Add(list[drawn]);
            list.RemoveAt(drawn);
        }
        return shuffled;
    }
}
