namespace Starspire.Tests;

public class OverlayTests : GameTest
{
    /// <summary>
    /// It covers a word or a button that holds still under it; not one it only comes near, one behind a shade or an opaque backdrop
    /// drawn after it, one in the part of a list scrolled out of sight, nor one flying past.
    /// </summary>
    [Fact]
    public void ItCoversTheStillWordsUnderItOfTheScreenOnTop()
    {
        var caption = Word("caption", 0, 100);
        Word("aside", 400, 100);
        var flying = Word("flying", 0, 80);
        var overlay = Overlay(0, 100);
        Assert.Equal([caption, flying], overlay.Covered());
        Step();
        flying.Object.Y += 30;
        Step();
        Assert.Equal([caption], overlay.Covered());
        Assert.Equal([], overlay.Covered(new(400, -300)));
        Assert.Equal(["aside"], overlay.Covered(new(400, 0)).OfType<Label>().Select(label => label.Text));

        var shade = Show(new Fill { Size = Stage.Size + new Vector2(20), Color = Color.Black with { A = 0.7f } });
        shade.Object.Depth = 1;
        var popup = Word("popup title", 0, 110);
        popup.Object.Depth = 2;
        overlay.Object.Depth = 3;
        Step(2);
        Assert.Equal([popup], overlay.Covered());

        var list = Show(new ClipPanel { Size = new(300, 100) }.At(0, -200));
        list.Object.Depth = 2;
        var scrolled = Word("scrolled away", 0, 120);
        scrolled.Object.SetParent(list);
        Step(2);
        Assert.Equal([], overlay.Covered(new(0, -180)));
        scrolled.Object.Y = 0;
        Step(2);
        Assert.Equal([scrolled], overlay.Covered(new(0, -300)));

        // An icon has no word, but a button is there to be pressed; a sliver off its edge leaves it to be.
        var close = Show(new Sprite { Size = new(54, 54) }.At(500, 110)).Object.Attach(new Button { Size = new(54, 54) });
        close.Object.Depth = 2;
        Step(2);
        Assert.Equal([close], overlay.Covered(new(500, 0)));
        Assert.Equal([], overlay.Covered(new(500, -70)));
    }

    static Label Word(string text, float x, float y) => Show(new Label { Text = text, Size = new(300, 40) }.At(x, y));

    static Overlay Overlay(float x, float y)
    {
        var box = Show(new Fill { Size = new(200, 60), Color = Color.White }.At(x, y));
        return box.Object.Attach(new Overlay());
    }
}
