/*
 * Gives the layouts one shared set of colours, text styles and bar or button tones. The text
 * styles take their colours from the palette, so a change to a colour there reaches each style
 * built on it. A layout that needs a variant copies a value using a with expression, which leaves
 * the shared one untouched.
 */
namespace Starspire;

public static class Palette
{
    public static readonly Color Ink = Color.Hex(0x1b1230);
    public static readonly Color Gold = Color.Hex(0xffd35c);
    public static readonly Color Text = Color.White;
    public static readonly Color Quiet = Color.Hex(0xe1d7ca);
    public static readonly Color Faint = Color.Hex(0xa99cd6);
    public static readonly Color Cyan = Color.Hex(0xa6fbff);
    public static readonly Color Good = Color.Hex(0x8cf06a);
    public static readonly Color Danger = Color.Hex(0xff7a6b);
    /// <summary>
    /// Popup walls use this at 72 percent; veils take copies with their own alpha, from 0.2 to
    /// 0.92.
    /// </summary>
    public static readonly Color Shade = Color.Hex(0x0b0718) with { A = 0.72f };
}

/// <summary>The one text style in its few sizes.</summary>
public readonly record struct TextStyle(float Size, Color Color)
{
    public static readonly TextStyle Huge = new(52, Palette.Gold);
    public static readonly TextStyle Title = new(32, Palette.Gold);
    public static readonly TextStyle Large = new(30, Palette.Text);
    public static readonly TextStyle Heading = new(24, Palette.Gold);
    public static readonly TextStyle Body = new(22, Palette.Text);
    public static readonly TextStyle Small = new(18, Palette.Text);
    public static readonly TextStyle Quiet = new(18, Palette.Quiet);
    public static readonly TextStyle Tiny = new(16, Palette.Quiet);
}

/// <summary>Main is the screen's one gold button.</summary>
public enum Tone { Main, Other, Danger, Quiet }

/// <summary>White is for a bar that is tinted.</summary>
public enum BarTone { Red, Cyan, Gold, Green, White }
