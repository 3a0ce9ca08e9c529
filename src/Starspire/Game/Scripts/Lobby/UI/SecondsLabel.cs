namespace Starspire;

/// <summary>Writes a countdown to its label only when the second, or the language, has changed.</summary>
public struct SecondsLabel
{
    (long Seconds, int Revision)? shown;

    /// <summary>Hours, minutes and seconds. A whole day reads as 24 hours.</summary>
    public void Show(Label label, double remaining)
    {
        if (Ticks(remaining, out var span))
            label.Text = string.Format(Defines.TimeFormat[1], (int)span.TotalHours, span.Minutes, span.Seconds);
    }

    /// <summary>True when it is time to write the span again. Less than nothing reads as zero.</summary>
    public bool Ticks(double remaining, out TimeSpan span)
    {
        var now = (Seconds: (long)Math.Max(0, Saturate.ToInt(remaining)), Localization.Revision);
        span = TimeSpan.FromSeconds(now.Seconds);
        var changed = shown != now;
        shown = now;
        return changed;
    }
}
