/*
 * Exercises the reusable widgets on the simulated stage: recycling lists, counting numbers, object
 * pools, effects and layout helpers. A test shows a widget, changes its input, runs frames and
 * reads the resulting text, position or active state. The effect tests also look at what is really
 * drawn, through AnythingDrawn, because the manager plays effects at its start that a player must
 * not see.
 */
using SkiaSharp;

namespace Starspire.Tests;

public class WidgetTests : GameTest
{
    [Theory]
    [InlineData(Axis.Vertical)]
    [InlineData(Axis.Horizontal)]
    public void AListRecyclesItsCellsToTheEndAndBackAndFollowsAShrinkingCount(Axis axis)
    {
        var count = 500;
        Show(Kit.List(630, 630, new(200), gap: 10, () => Kit.Value(200), out var list, axis));
        // Reads the captured variable, so assigning count below changes what the list sees at its
        // next Refresh or Reset.
        list.OnGetItemCount = () => count;
        list.OnUpdateItem = (index, cell) => cell.Get<Label>()!.Text = $"item {index}";
        list.Init();
        var cells = list.GetList().Select(slot => slot.Item).ToHashSet();
        // Three cells of 200 with gaps of 10 take 620 of the 630, so nine are in view at most and
        // the other six are spares for scrolling.
        Assert.Equal(15, cells.Count);

        list.View!.Progress = 1;
        AssertInView(499);
        // The same objects must serve item 499 as served item 0: scrolling to the end creates no
        // new cells.
        Assert.Equal(cells, list.GetList().Select(slot => slot.Item).ToHashSet());

        // The view stands at the end of 500 items when the count drops, so it has to travel back
        // until the new last item, 99, is in view.
        count = 100;
        list.Refresh();
        StepSeconds(3);
        AssertInView(99);

        list.SetFocus(50);
        StepSeconds(3);
        AssertInView(50);

        count = 2;
        list.Reset();
        AssertInView(0);
        // Two items fit without scrolling, and the cells left over are switched off rather than
        // destroyed.
        Assert.Equal((false, 2), (list.View.CanScroll, cells.Count(cell => cell.IsActive)));

        // GetItem must return a cell bound to this index, by name and by text, and its whole
        // square must lie inside the view.
        void AssertInView(int index)
        {
            var cell = list.GetItem(index)!;
            Assert.Equal(($"{index}", $"item {index}", true), (cell.Name, cell.Get<Label>()!.Text, cell.IsActive));
            Assert.True(list.View.Box.Contains(Box.Around(cell.WorldPosition.AsVector2(), new(200))));
        }
    }

    [Fact]
    public void ANumberCountsToItsValueAndSaysSoOnce()
    {
        var finished = 0;
        var number = Show(new Label().With(new NumberLongUI { format = NumberLongUI.Format.Comma, animate = { isChange = true, time = 0.5f }, Finished = () => finished++ }));
        number.holdvalue = 100;
        number.value = 250;
        StepSeconds(0.25f);
        // Halfway from 100 to 250 is 175. The range leaves room for a fraction lost in rounding.
        Assert.InRange(int.Parse(number._label!.Text), 174, 175);
        // The target changes in the middle of the count, so the first count never finishes and
        // Finished is called once in all. The new value is also too large for an int.
        number.value = 5_000_000_001;
        StepSeconds(1);
        Assert.Equal(("5,000,000,001", 1), (number._label.Text, finished));
    }

    /// <summary>
    /// None cuts the fraction off, so -3.7 gives -3 and not -4. Fixed shows two decimals, and
    /// Pecentage multiplies by 100. 16,777,216 is 2 to the 24th, up to which a float holds whole
    /// numbers exactly.
    /// </summary>
    [Theory]
    [InlineData(NumberUI.Format.None, -3.7f, "x-3!")]
    [InlineData(NumberUI.Format.Comma, 16_777_216f, "x16,777,216!")]
    [InlineData(NumberUI.Format.Fixed, 1.5f, "x1.50!")]
    [InlineData(NumberUI.Format.Pecentage, 0.25f, "x25%!")]
    public void NumberFormats(NumberUI.Format format, float value, string text) =>
        Assert.Equal(text, Show(new Label().With(new NumberUI { format = format, testNumber = value, frontText = "x", backText = "!" }))._label!.Text);

    [Fact]
    public void APoolReusesFreeCopiesOfTheTemplateInUse()
    {
        Template[] templates = [new("small", () => Kit.Group().Scaled(0.5f)), new("other", () => Kit.Group())];
        var pool = Show(new PoolManager { templates = templates[0], templateList = [.. templates], firstCount = 2, isOneTemplate = false });
        var copy = pool.GetObject()!.Scaled(3);
        pool.DeActive(copy);
        // The copy went back scaled to 3 and must come out at its template's 0.5, so that a user's
        // changes do not leak to the next one.
        Assert.Equal((copy, 0.5f), (pool.GetObject(), copy.Scale.X));
        pool.SetTemplate("other");
        // The tuple is evaluated from left to right, so GetObject has already made its copy when
        // the counts are read: two first copies plus one of "other" make three, of which two are
        // in use.
        Assert.Equal(("other", 3, 2), (pool.GetObject()!.Name, pool.GetCount(false), pool.GetCount(true)));
        pool.Active(3);
        pool.DeActive(-1);
        Assert.Equal(2, pool.GetCount(true));
    }

    [Fact]
    public void AnEffectReturnsToThePoolAndNeedsHighQuality()
    {
        var effects = Show(new EffectManager());
        StepSeconds(5);
        var first = effects.Play(EffectManager.NAME.DoubleSlash, new(10, 20, 0), null)!;
        // The first effect is still playing, so a second one needs another object. Once two
        // seconds have ended it, the same object is handed out again.
        Assert.NotSame(first, effects.Play(EffectManager.NAME.DoubleSlash, default, null));
        StepSeconds(2);
        Assert.False(first.Object.IsActive);
        Assert.Same(first, effects.Play(EffectManager.NAME.DoubleSlash, default, null));
        UserData.Instance.is_high_quaility = false;
        Assert.Null(effects.Play(EffectManager.NAME.DoubleSlash, default, null));
    }

    [Fact]
    public void TheEffectsPlayedAtTheStartToHaveThemReadyAreNeverSeen()
    {
        var effects = Show(new EffectManager());
        Step();
        Assert.False(AnythingDrawn());

        StepSeconds(5);
        // Shows that AnythingDrawn can return true at all; without this, the check above would
        // prove little.
        effects.Play(EffectManager.NAME.SkillAttack, default, null);
        Step();
        Assert.True(AnythingDrawn());
    }

    /// <summary>
    /// Draws the stage to an off-screen surface and looks for a pixel that is not opaque black. It
    /// therefore depends on Stage.Draw painting an empty stage black, since transparent pixels
    /// would count as drawn.
    /// </summary>
    static bool AnythingDrawn()
    {
        using var screen = SKSurface.Create(new SKImageInfo(Stage.PixelWidth, Stage.PixelHeight));
        Stage.Draw(screen.Canvas, still: true);
        using var pixels = new SKBitmap(screen.Canvas.DeviceClipBounds.Width, screen.Canvas.DeviceClipBounds.Height);
        screen.ReadPixels(pixels.Info, pixels.GetPixels(), pixels.RowBytes, 0, 0);
        return pixels.Pixels.Any(pixel => pixel != SKColors.Black);
    }

    [Fact]
    public void AnEffectPlayedToHaveItReadyEndsOnceDrawnWhileOnePlayedForRealLivesOn()
    {
        var effects = Show(new EffectManager());
        // Collected before any frame and before Play, so the list holds only what the manager
        // itself started.
        var preloads = effects.Object.FindAll<EffectObject>().ToList();
        Step();
        Assert.Contains(preloads, effect => effect.Object.FindAll<Particles>().Any(particles => particles.Count > 0));
        var played = effects.Play(EffectManager.NAME.SkillAttack, default, null)!;
        Step(2);
        // Play may hand out one of the preloaded objects again, so the played effect is exempt
        // here and checked by itself below.
        Assert.DoesNotContain(preloads, effect => effect.Object.IsActive && effect != played);
        Assert.True(played.Object.IsActive);
        Assert.Contains(played.Object.FindAll<Particles>(), particles => particles.Count > 0);
    }

    [Theory]
    [InlineData(2400, 0.85f)]
    [InlineData(1920, 1)]
    public void LayoutsFollowTheScreensShape(int width, float scale)
    {
        Stage.Resize(width, 1080);
        var lift = Show(new RatioToPosition { go_anchor = Kit.Group().At(0, 600), go_Main = Kit.Group() }).Also(new ScreenScaler());
        Step();
        // Only the scale depends on the width here. go_Main comes to 60 for an anchor at 600 in
        // both cases.
        Assert.Equal((scale, 60), (lift.Object.Scale.X, lift.go_Main.Y));
    }

    /// <summary>
    /// A banner at the top pushes the layout down by its height, one at the bottom pushes it up,
    /// and a height of 0 leaves it in place.
    /// </summary>
    [Theory]
    [InlineData(AdPosition.Top, 100, -100)]
    [InlineData(AdPosition.Bottom, 100, 100)]
    [InlineData(AdPosition.Bottom, 0, 0)]
    public void LayoutsClearTheBanner(AdPosition position, int height, float offset)
    {
        Vantor_Admob.instance = new Vantor_Admob { anchor = position };
        VantorDefines.banner_height = height;
        BannerPos.bottom_y = 30;
        var shifted = Show(Kit.Group().Also(new Anchor()).Also(new BannerAnchor()));
        var low = Show(Kit.Group().At(0, 10).Also(new BottomUI()));
        var high = Show(Kit.Group().At(0, 50).Also(new BottomUI()));
        StepSeconds(0.1f);
        // bottom_y acts as a lower limit: the node at 10 is lifted to 30, while the one at 50
        // stays.
        Assert.Equal((offset, 30f, 50f), (shifted.Get<Anchor>()!.PixelOffset.Y, low.Y, high.Y));
    }

    /// <summary>
    /// With an attack value the text shows the resulting damage: 1000 raised by 50% is 1,500. With
    /// no attack it shows the bonus alone, and with neither bonus nor chance just "0".
    /// </summary>
    [Theory]
    [InlineData(1000, 50, 20, "1,500.0 (20%)")]
    [InlineData(0, 5, 10, "ATK+5% (10%)")]
    [InlineData(1000, 0, 0, "0")]
    public void CriticalValues(long attack, float bonus, float chance, string text)
    {
        GlobalOption.LoadCSV();
        Assert.Equal(text, Markup.Strip(StatsUI.CriticalText(attack, bonus, chance)));
    }
}
