/*
 * Simulates pointer, wheel and keyboard input against lists, toggles and text fields, then checks
 * where they come to rest and what they report. Most list tests build the same twenty-row list
 * through NewList and move it with Drag, which presses at the centre and steps the engine once per
 * frame. The list's buttons all add to the one clicks counter, which starts at zero because xUnit
 * creates a new instance for each test case.
 */
namespace Starspire.Tests;

public class InputTests : GameTest
{
    int clicks;

    [Theory]
    [InlineData(5, 1, 0)]
    [InlineData(30, 0, 30)]
    public void InAListASmallSlipIsAClickAndMoreIsADrag(float distance, int wantedClicks, float scrolled)
    {
        var list = NewList();
        Drag(distance, frames: 1);
        Assert.Equal(wantedClicks, clicks);
        // Pulling the content up moves the view's centre down, so a 30 unit drag ends near -30.
        Assert.Equal(-scrolled, list.Centre.Y, tolerance: 4);
    }

    [Fact]
    public void TogglesOfAGroupTakeTurnsAndTheChosenOneStaysOn()
    {
        var group = new ToggleGroup();
        List<string> heard = [];
        var (left, right) = (NewToggle("left").At(-200, 0), NewToggle("right").At(200, 0));
        Click(left);
        Click(right);
        Click(right);
        Assert.Equal((false, true, right), (left.IsOn, right.IsOn, group.Selected));
        // The old toggle reports off before the new one reports on, and the second click on right
        // adds nothing.
        Assert.Equal(["left on", "left off", "right on"], heard);

        Toggle NewToggle(string name) => Show(new Toggle { Size = new(100), Group = group, Changed = on => heard.Add($"{name} {(on ? "on" : "off")}") });
    }

    [Fact]
    public void ClipsBlockersAndTheInputSwitchKeepClicksAway()
    {
        var rows = NewList().Object.Children;
        // Row 4 sits at 100 - 400 = -300, outside the 300 high view that reaches only to -150.
        Click(rows[4]);
        var shade = Show(new HitArea { Size = Stage.Size });
        Click(rows[0]);
        // With the shade now behind the list, only the disabled input can stop the next click.
        shade.Object.Depth = -1;
        Input.IsEnabled = false;
        Click(rows[0]);
        Assert.Equal(0, clicks);

        Input.IsEnabled = true;
        Click(rows[0]);
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void AFlungListCoastsAndAnOverpulledOneSpringsBack()
    {
        var list = NewList();
        Drag(-100, frames: 10);
        Assert.True(list.Centre.Y > 10);
        StepSeconds(2);
        Assert.Equal(0, list.Centre.Y, tolerance: 0.5f);

        Drag(100, frames: 10);
        StepSeconds(2);
        // The drag itself accounts for about -100; the rest is coasting after release.
        Assert.InRange(list.Centre.Y, -300, -180);

        Input.Wheel(-100);
        StepSeconds(2);
        // The last row's bottom edge is at -1850, so the centre stops half a view above it, at
        // -1700.
        Assert.Equal(-1700, list.Centre.Y, tolerance: 0.5f);
    }

    [Fact]
    public void ACarouselComesToRestOnAChild()
    {
        var list = NewList();
        list.CentresOnChild = true;
        Drag(70, frames: 60);
        StepSeconds(2);
        // A slow pull of 70 leaves the centre nearer to row 2 at -100 than to row 1 at 0.
        Assert.Equal(list.Object.Children[2].Y, list.Centre.Y);
    }

    [Fact]
    public void AFieldEditsAtItsCaretByWholeCharacters()
    {
        string? submitted = null;
        var field = Show(new TextInput { Size = new(300, 50), MaxLength = 4, Label = new() { Size = new(280, 40) }, Hint = new(), Caret = new() });
        field.Submitted = () => submitted = field.Text;
        Input.Type("unheard");
        Click(field);

        Input.Type("a😀\nb");
        Input.PressKey(Key.Left);
        Input.PressKey(Key.Backspace);
        Input.Compose("ほし");
        Input.PressKey(Key.Enter);
        Step();
        // Backspace removes the whole emoji, though it is two UTF-16 units. Composed text shows in
        // the label only, and Enter during composition does not submit.
        Assert.Equal(("ab", "aほしb", null), (field.Text, field.Label.Text, submitted));

        Input.Type("星の塔");
        Input.PressKey(Key.Enter);
        Step();
        // Two characters are already held, so the limit of 4 admits just the first two of the
        // three typed.
        Assert.Equal("a星のb", submitted);
    }

    [Fact]
    public void AFieldTooNarrowForItsTextShowsTheEndWhereTheCaretIs()
    {
        var label = new Label { Size = new(200, 40), FontSize = 24, MinFontSize = 20 };
        var field = Show(new TextInput { Size = new(220, 50), Label = label, Hint = new(), Caret = new() });
        Click(field);
        Input.Type("The tower of stars is very tall indeed");
        Step();
        Assert.Equal("The tower of stars is very tall indeed", field.Text);
        Assert.False(label.Overflows);
        Assert.EndsWith("tall indeed", label.Text);
        Assert.InRange(field.Caret.Object.X - label.Object.X, label.TextSize.X - 2, label.TextSize.X + 2);
    }

    ScrollView NewList() => Show(new ScrollView { Size = new(200, 300) }
        .Add(Enumerable.Range(0, 20).Select(row => new Button { Size = new(200, 100), Clicked = _ => clicks++ }.At(0, 100 - row * 100))));

    /// <summary>
    /// Needs at least one frame, or the press is never released. The last move and the release
    /// share a step, so no idle frame slows the fling.
    /// </summary>
    void Drag(float upwards, int frames)
    {
        Input.Press(Pixel(0, 0));
        for (var frame = 1; frame <= frames; frame++)
        {
            Input.Move(Pixel(0, upwards * frame / frames));
            if (frame == frames)
                Input.Release(Pixel(0, upwards));
            Step();
        }
    }
}
