namespace Starspire;

/// <summary>The pieces that every screen is laid out from. Each is made at the origin, centred.</summary>
public static partial class Kit
{
    const float CountSeconds = 0.4f;

    public static SceneObject Group(params IEnumerable<INode> children) => new SceneObject().Add(children);

    /// <summary>Side by side and centred, closing up when one is hidden.</summary>
    public static SceneObject Across(float pitch, params IEnumerable<INode> children) => Group(children).Also(new Grid { Pitch = new(pitch, 0) });

    /// <summary>One under the other and centred, closing up when one is hidden.</summary>
    public static SceneObject Down(float pitch, params IEnumerable<INode> children) => Tiles(1, 0, pitch, children);

    public static SceneObject Tiles(int columns, float pitchX, float pitchY, params IEnumerable<INode> children) =>
        Group(children).Also(new Grid { Pitch = new(pitchX, pitchY), Columns = columns });

    public static List<T> Many<T>(int count, Func<int, T> make) => [.. Enumerable.Range(0, count).Select(make)];

    /// <summary>One line that the code fills in.</summary>
    public static Label Value(float width, TextStyle? style = null, string text = "")
    {
        var (size, color) = style ?? TextStyle.Body;
        return new() { Text = text, Size = new(width, size * 1.3f), FontSize = size, Color = color, Outline = Palette.Ink };
    }

    /// <summary>One line in the player's language.</summary>
    public static Label Text(string key, float width, TextStyle? style = null) => Value(width, style).Set(label => label.Key = key);

    /// <summary>Wrapped text; with no key, the code fills it in.</summary>
    public static Label Paragraph(string? key, float width, float height, TextStyle? style = null) =>
        Value(width, style).Set(label => (label.Key, label.Wrap, label.Height) = (key, true, height));

    /// <summary>A player's name, in which markup does nothing. Twenty wide letters may shrink further than other text.</summary>
    public static Label PlayerName(float width, TextStyle? style = null) => Value(width, style).Set(label => (label.UseMarkup, label.MinFontSize, label.Shortens) = (false, 9, true));

    public static NumberUI Number(float width, TextStyle? style = null, NumberUI.Align align = NumberUI.Align.CENTER, bool counts = true) =>
        Value(width, style).With(new NumberUI { align = align, format = NumberUI.Format.Comma, animate = { isChange = counts, time = CountSeconds } });

    public static NumberLongUI LongNumber(float width, TextStyle? style = null, NumberLongUI.Align align = NumberLongUI.Align.CENTER, bool counts = true) =>
        Value(width, style).With(new NumberLongUI { align = align, format = NumberLongUI.Format.Comma, animate = { isChange = counts, time = CountSeconds } });

    /// <summary>A picture, fitted inside the box; with no resource, the code sets it.</summary>
    public static Sprite Image(string? resource, float width, float height) =>
        new() { Picture = resource == null ? null : Picture.Load(resource), Size = new(width, height) };

    public static Sprite Icon(string? name, float size) => Image(name == null ? null : "Images/Common/" + name, size, size);

    public static Sprite CurrencyIcon(Reward.KIND kind, float size) => Icon(IconOf(kind), size);

    public static string IconOf(Reward.KIND kind) => "icon_" + kind.ToString().ToLowerInvariant();

    /// <summary>A picture that covers the stage, however wide.</summary>
    public static Sprite Backdrop(string? resource) => Image(resource, 0, 0).Set(sprite => sprite.Fit = Fit.Cover).Also(new Stretch());

    /// <summary>One colour over the whole stage.</summary>
    public static Fill Veil(Color color) => new Fill { Color = color }.Also(new Stretch());

    /// <summary>One of the kit's own pictures, stretched to the size.</summary>
    public static Sprite Part(string name, float width, float height) => Image("Images/UI/" + name, width, height).Set(sprite => sprite.Fit = Fit.Stretch);

    /// <summary>A raised area on a backdrop.</summary>
    public static Sprite Panel(float width, float height) => Part("panel", width, height);

    /// <summary>A sunken area in a panel or dialog.</summary>
    public static Sprite Well(float width, float height) => Part("well", width, height);

    public static Sprite Row(float width, float height, bool marked = false) => Part(marked ? "row_gold" : "row", width, height);

    public static Sprite Cell(float width, float height) => Part("cell", width, height);

    /// <summary>The gold frame around something of that size.</summary>
    public static Sprite Selection(float width, float height) => Part("select", width + 8, height + 8);

    public static Sprite Divider(float width) => Part("divider", width, 16);

    public static Sprite GroundShadow(float width) => Part("shadow", width, width / 4);

    /// <summary>A band across the foot of the stage.</summary>
    public static Sprite BottomStrip(float height) =>
        Part("strip", 0, height).Also(new Stretch { WidthOnly = true }).At(0, (height - Stage.Height) / 2);

    public static Sprite Ribbon(string? key, float width, out Label title) =>
        Part("ribbon", width, 64).Add(Value(width - 100, TextStyle.Large with { Size = 26 }).Set(label => label.Key = key).At(0, 4).Out(out title));

    /// <summary>The red mark of something new.</summary>
    public static Sprite Badge() => Part("badge", 30, 30).Pulsing();

    public static Sprite Tag(string? key, float width, out Label text) =>
        Part("tag", width, 30).Add(Value(width - 14, TextStyle.Tiny with { Color = Palette.Text }).Set(label => label.Key = key).Out(out text));

    /// <summary>An icon on the left end of a dark pill. What it holds is pivoted on the right.</summary>
    public static Sprite Pill(string icon, float width, INode value, float endMargin = 16) =>
        Part("pill", width, 38).Add(Icon(icon, 42).At(18 - width / 2, 0), value.At(width / 2 - endMargin, 0));

    /// <summary>An icon and a caption on the left, a value on the right.</summary>
    public static SceneObject Fact(string? icon, string key, float width, out Label value, TextStyle? style = null)
    {
        var left = -width / 2 + (icon == null ? 0 : 38);
        var room = width / 2 - left;
        var fact = Group(
            Text(key, room * 0.48f, TextStyle.Quiet).Pivoted(Side.Left).At(left, 0),
            Value(room * 0.5f, style).Pivoted(Side.Right).At(width / 2, 0).Out(out value));
        return icon == null ? fact : fact.Add(Icon(icon, 30).At(15 - width / 2, 0));
    }

    public static ProgressBar Bar(float width, float height, BarTone tone) => BareBar(width, height, tone).Set(bar => bar.Add(BarTrack(width, height).AtDepth(-1)));

    /// <summary>A bar without its track, for several that lie on one.</summary>
    public static ProgressBar BareBar(float width, float height, BarTone tone)
    {
        var inset = Math.Min(10, height * 0.3f);
        var fill = Part("bar_" + tone.ToString().ToLowerInvariant(), width - inset, height - inset);
        return Group(fill).With(new ProgressBar { Foreground = fill });
    }

    public static Sprite BarTrack(float width, float height) => Part("bar", width, height);

    /// <summary>The dark trail that a health bar leaves as it falls; drawn every frame of a fight, with its colour baked in.</summary>
    public static ProgressBar LossBar(float width, float height) =>
        BareBar(width, height, BarTone.White).Set(bar => (bar.Foreground.Color, bar.Foreground.BakesColour) = (Color.Bytes(84, 0, 0), true));

    /// <summary>What an empty list says: what to do next.</summary>
    public static EmptyText EmptyState(string icon, string key, float width)
    {
        var text = Paragraph(key, width, 90, TextStyle.Body with { Color = Palette.Quiet }).At(0, -48);
        var content = Group(Icon(icon, 96).At(0, 56).Faded(0.85f), text);
        return Group(content).With(new EmptyText { content = content, text = text });
    }

    // Rays and glows keep their colours, so each is drawn into its pixels once rather than filtered every frame.
    /// <summary>A sunburst that turns behind something won.</summary>
    public static Sprite Rays(float size) => Image("Images/Effect/rays", size, size).Tinted(Palette.Gold).Set(rays => rays.BakesColour = true).Spinning(20);

    public static Sprite Glow(float size, Color color) => Image("Images/Effect/glow", size, size).Tinted(color).Set(glow => glow.BakesColour = true);

    /// <summary>An effect that its owner plays; hidden until then.</summary>
    public static EffectObject Effect(string name) => LoadEffect(name).Hidden().With(new EffectObject { is_dont_destroy = true });

    /// <summary>An effect that plays whenever it is shown.</summary>
    public static SceneObject Ambient(string name) =>
        LoadEffect(name).Set(effect => effect.FindAll<Particles>().ToList().ForEach(system => system.PlayOnEnable = true));

    public static PoolManager Pool(string name, Func<INode> layout, int firstCount = 0) => new() { templates = new(name, layout), firstCount = firstCount };

    static SceneObject LoadEffect(string name) => Effects.Load("Effect/" + name)?.Named("") ?? throw new ContentException($"content/Effect/{name}.json is missing.");
}
