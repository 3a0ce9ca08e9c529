/*
 * Shows a number as text and, if asked, counts to a new one over some seconds. Setting value
 * stores the target and goes through ChangeView, which either shows it at once or restarts the
 * count; OnFrame then moves curnum from startnum to _value and redraws. testNumber mirrors the
 * target, so a number written straight into it is picked up by the next CheckOption. The two
 * sealed classes at the end supply the arithmetic between two numbers.
 */
namespace Starspire;

/// <summary>Whether a number label counts to a new value, and for how many seconds.</summary>
public class NumberChange
{
    public bool isChange;
    public float time;
}

public sealed class NumberLongChange : NumberChange;

/// <summary>A number on the label of its object. <see cref="value"/> moves to a number, <see cref="holdvalue"/> jumps.</summary>
public abstract class NumberLabel<T, TChange> : Behaviour where T : struct, INumber<T> where TChange : NumberChange, new()
{
    public enum Align { LEFT, CENTER, RIGHT }

    public enum Format { None, Comma, Fixed, Pecentage }

    public Action? Finished;
    public T testNumber;
    public Align align = Align.CENTER;
    public Format format;
    public bool isStartZero;
    public TChange animate = new();
    public string frontText = "";
    public string backText = "";

    Label? label;
    T startnum;
    T curnum;
    T _value;
    float time;
    float step;
    Align curAlign;
    Format curFormat;

    public Label? _label => label ??= Object.Get<Label>();

    public T holdvalue
    {
        set
        {
            testNumber = curnum = _value = startnum = value;
            CheckOption();
            UpdateView();
        }
    }

    public T value
    {
        get => _value;
        set
        {
            // testNumber is set too, or CheckOption in ChangeView would see a difference and put
            // the old number back.
            testNumber = _value = value;
            ChangeView();
        }
    }

    public void Initialize() => holdvalue = T.Zero;

    public void CheckOption()
    {
        if (curAlign != align || curFormat != format)
        {
            (curAlign, curFormat) = (align, format);
            UpdateView();
        }
        if (!testNumber.Equals(_value))
            value = testNumber;
    }

    public void ChangeView()
    {
        CheckOption();
        if (!animate.isChange)
        {
            ChangeNumber(_value);
            return;
        }
        if (animate.time == 0)
            animate.time = 1;
        SetTween();
    }

    /// <summary>
    /// A count begun during another starts from the number on show, so the label does not jump,
    /// unless isStartZero sends it back to zero.
    /// </summary>
    public void SetTween() => (time, step, startnum) = (0, 0, isStartZero ? T.Zero : curnum);

    public void ChangeNumber(T number)
    {
        curnum = number;
        UpdateView();
    }

    public void UpdateView()
    {
        if (_label is not { } shown)
            return;
        shown.Text = frontText + NumberText() + backText;
        shown.Pivot = curAlign switch { Align.LEFT => Side.Left, Align.CENTER => Side.Centre, Align.RIGHT => Side.Right, _ => shown.Pivot };
    }

    protected abstract T Between(T from, T to, float share);

    protected override void OnCreate() => CheckOption();

    protected override void OnFrame()
    {
        if (!animate.isChange || step >= 1)
            return;
        time += Clock.Delta;
        step = time >= animate.time ? 1 : time / animate.time;
        // Finished runs before the last redraw. A handler that starts a new count resets step to
        // 0, so the line below then draws the start of that count.
        if (step == 1)
            Finished?.Invoke();
        ChangeNumber(step >= 1 ? _value : Between(startnum, _value, step));
    }

    // A float prints seven digits at most, so it is widened first.
    string NumberText() => curFormat switch
    {
        Format.None => $"{long.CreateSaturating(curnum)}",
        Format.Comma => curnum is float number ? $"{(double)number:#,##0}" : $"{curnum:#,##0}",
        Format.Fixed => $"{curnum:F2}",
        Format.Pecentage => $"{curnum:0%}",
        _ => "",
    };
}

public sealed class NumberUI : NumberLabel<float, NumberChange>
{
    protected override float Between(float from, float to, float share) => from + (to - from) * share;
}

public sealed class NumberLongUI : NumberLabel<long, NumberLongChange>
{
    /// <summary>
    /// The share of the change is cut toward zero: from 10 to 0 at 0.25 the change is -2, which
    /// gives 8.
    /// </summary>
    protected override long Between(long from, long to, float share) => from + (long)((to - from) * (double)share);
}
