/*
 * Edits one line of text while Input.Focus points at it, which is when Input passes on typed text,
 * compositions and keys. Edits change the runes, the caret or the open composition, and Redraw
 * then rebuilds the label, hint and caret from those three.
 */
using System.Text;

namespace Starspire.Engine;

/// <summary>One line of typed text. Its label is pivoted on the left, beside the caret.</summary>
public sealed class TextInput : HitArea
{
    const float BlinkSeconds = 1;
    const string Ellipsis = "\u2026";

    /// <summary>
    /// Held as runes, so a character made of two chars counts once for the caret and MaxLength.
    /// </summary>
    readonly List<Rune> runes = [];
    string composition = "";
    int caret;
    double lastEdit;

    public required Label Label { get; init; }

    /// <summary>Shown while the field is empty.</summary>
    public required Label Hint { get; init; }

    public required Fill Caret { get; init; }

    public int MaxLength { get; set; } = 64;

    /// <summary>Which characters may be typed in; the rest never enter the field.</summary>
    public Func<Rune, bool> Accepts { get; set; } = rune => !Rune.IsControl(rune);

    public Action? Changed { get; set; }

    public Action? Submitted { get; set; }

    public bool IsFocused => Input.Focus == this;

    public string Text
    {
        get => string.Concat(runes);
        set
        {
            runes.Clear();
            caret = 0;
            // Going through Insert applies Accepts and MaxLength here too, leaves the caret after
            // the text and runs Changed.
            Insert(value);
        }
    }

    public void Focus()
    {
        Input.Focus?.Blur();
        (Input.Focus, caret) = (this, runes.Count);
        Redraw();
    }

    public void Blur()
    {
        // OnDisable also calls this on a field without focus, which must not take it from another.
        if (IsFocused)
            Input.Focus = null;
        Compose("");
    }

    internal void Insert(string text)
    {
        foreach (var rune in text.EnumerateRunes())
        {
            // Runes that are refused or don't fit are skipped: with MaxLength 5, "xyz" typed after
            // the a of "abc" gives "axybc" and caret 3.
            if (Accepts(rune) && runes.Count < MaxLength)
                runes.Insert(caret++, rune);
        }
        Compose("");
        Changed?.Invoke();
    }

    internal void Compose(string text)
    {
        composition = text;
        Redraw();
    }

    internal void OnKey(Key key)
    {
        // Keys are ignored during a composition, so the caret and the runes around it stay put.
        if (composition != "")
            return;
        var count = runes.Count;
        if (key == Key.Backspace && caret > 0)
            runes.RemoveAt(--caret);
        else if (key == Key.Delete && caret < count)
            runes.RemoveAt(caret);
        caret = Math.Clamp(key switch { Key.Left => caret - 1, Key.Right => caret + 1, Key.Home => 0, Key.End => count, _ => caret }, 0, runes.Count);
        Redraw();
        if (runes.Count != count)
            Changed?.Invoke();
        if (key == Key.Enter)
            Submitted?.Invoke();
    }

    protected internal override void OnClick() => Focus();

    protected override void OnEnable() => Redraw();

    protected override void OnDisable() => Blur();

    protected override void OnFrame() => Caret.Enabled = IsFocused && (Clock.SinceStart - lastEdit) % BlinkSeconds < BlinkSeconds / 2;

    /// <summary>
    /// If "abcdef" is too wide with the caret after d, hiding one rune gives "…bcdef", and the
    /// caret stands after 4 - 1 + 1 = 4 characters, the ellipsis included.
    /// </summary>
    void Redraw()
    {
        Label.UseMarkup = false;
        var typed = string.Concat(runes.Skip(caret));
        var (hidden, composed) = (0, composition.EnumerateRunes().Count());
        Label.Text = string.Concat(runes.Take(caret)) + composition + typed;
        // A text wider than the field shows the end where the caret is, after an ellipsis.
        while (Label.Overflows && hidden < caret)
            Label.Text = Ellipsis + string.Concat(runes.Skip(++hidden).Take(caret - hidden)) + composition + typed;
        Hint.SetActive(runes.Count == 0 && composition == "");
        Caret.Object.X = Label.Object.X + Label.Layout.WidthOf(caret - hidden + (hidden > 0 ? 1 : 0) + composed);
        // Restarts the blink, so the caret is lit for the first half second after an edit.
        lastEdit = Clock.SinceStart;
    }
}
