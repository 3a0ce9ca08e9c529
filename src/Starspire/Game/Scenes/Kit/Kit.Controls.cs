namespace Starspire;

public static partial class Kit
{
    // The face of a button sits above its lip.
    const float FaceY = 3;

    /// <summary>Anything that answers a hover and a press.</summary>
    public static Button Tappable(float width, float height, params IEnumerable<INode> children) =>
        Group(children).With(new Button { Size = new(width, height) }).Also(new ButtonLook());

    /// <summary>With no key, the code fills in its <see cref="Engine.Button.Caption"/>.</summary>
    public static Button Button(string? key, Tone tone, float width = 220, float height = 64, string? icon = null)
    {
        var button = BareButton(tone, width, height);
        var iconSize = icon == null ? 0 : Math.Min(44, height - 22);
        button.Caption = Caption(key, width - 24 - iconSize, height - 14).At(iconSize / 2, FaceY);
        button.Add(button.Caption);
        if (icon != null)
            button.Add(button.Icon = Icon(icon, iconSize).At((iconSize - width) / 2 + 12, FaceY));
        return button;
    }

    public static Button IconButton(string? icon, Tone tone = Tone.Other, float size = 58) =>
        BareButton(tone, size, size).Set(button => button.Add(button.Icon = Icon(icon, size * 0.6f).At(0, FaceY)));

    /// <summary>
    /// An amount, under a caption if there is a key. The currency is the button's <see cref="Engine.Button.Icon"/>. The
    /// amount is set through <see cref="PriceTags"/>, as a cost or as a payout.
    /// </summary>
    public static Button PriceButton(Reward.KIND currency, out Label price, string? key = null, Tone tone = Tone.Main, float width = 240)
    {
        var button = BareButton(tone, width, key == null ? 60 : 84);
        button.Add(Amount(IconOf(currency), width - 24, out price, out var icon).At(0, key == null ? FaceY : -12));
        button.Icon = icon;
        price.Also(new PriceTag { Label = price, Currency = currency });
        return key == null ? button : button.Add(button.Caption = Text(key, width - 28, TextStyle.Body with { Size = 20 }).At(0, 20));
    }

    /// <summary>An icon and a number that stay centred together, however long the number is.</summary>
    public static SceneObject Amount(string? icon, float width, out Label amount, out Sprite picture, TextStyle? style = null)
    {
        var size = (style ?? TextStyle.Body).Size * 1.45f;
        return Group(Icon(icon, size).Out(out picture), Value(width - size - 6, style).Pivoted(Side.Left).Out(out amount))
            .Also(new CentredPair { Icon = picture, Label = amount });
    }

    /// <summary>A picture on a round plate, with its caption underneath.</summary>
    public static Button PlateButton(string icon, string key, float size = 88, float captionWidth = 124) =>
        Tappable(size + 8, size + 24, Part("plate", size, size).At(0, 10)).Set(button => button.Add(
            button.Icon = Icon(icon, size * 0.8f).At(0, 13),
            button.Caption = Text(key, captionWidth, TextStyle.Small).At(0, 3 - size / 2)));

    public static Button CloseButton() => IconButton("icon_close", Tone.Danger, 54);

    public static Button BackButton() => IconButton("icon_back").Anchored(Side.TopLeft, 46, -40);

    public static Toggle Tab(string? key, ToggleGroup group, float width = 180, float height = 54)
    {
        var caption = Caption(key, width - 22, height - 14, TextStyle.Body with { Size = 20 }).At(0, FaceY);
        return Switchable(group, width, height, Part("button_blue", width, height), Part("button_violet", width, height))
            .Add(caption).Set(tab => tab.Caption = caption);
    }

    /// <summary>One of a few big choices; the chosen one is framed in gold.</summary>
    public static Toggle Choice(ToggleGroup group, float width, float height, params IEnumerable<INode> children) =>
        Switchable(group, width, height, Row(width, height, marked: true).Add(Selection(width, height)), Row(width, height)).Add(children);

    /// <summary>A tick box with its caption to the right. With no key it is the box alone.</summary>
    public static Toggle Checkbox(string? key = null, float width = 44)
    {
        var x = 22 - width / 2;
        var box = Switchable(null, width, 44, Icon("icon_check", 34).At(x, 1), Group()).Add(Part("input", 40, 40).At(x, 0).AtDepth(-1));
        return key == null ? box : box.Add(box.Caption = Paragraph(key, width - 52, 44, TextStyle.Small).Pivoted(Side.Left).At(x + 30, 0));
    }

    public static Toggle Switch() => Switchable(null, 84, 44,
        BarTrack(80, 38).Add(Part("bar_green", 72, 30), Part("knob", 38, 38).At(21, 0)),
        BarTrack(80, 38).Add(Part("knob", 38, 38).At(-21, 0).Tinted(Palette.Faint)));

    public static TextInput Field(string hintKey, float width, int maxLength = 64)
    {
        var left = 20 - width / 2;
        return Part("input", width, 60).Add(
                Text(hintKey, width - 44, TextStyle.Body with { Color = Palette.Faint }).Pivoted(Side.Left).At(left + 4, 0).Out(out var hint),
                Value(width - 40, TextStyle.Body with { Size = 26 }).Pivoted(Side.Left).At(left, 0).Out(out var typed),
                new Fill { Size = new(3, 30), Color = Palette.Gold }.Out(out var caret))
            .With(new TextInput { Size = new(width, 60), Label = typed, Hint = hint, Caret = caret, MaxLength = maxLength, Accepts = Services.PlayerName.MayHold });
    }

    /// <summary>A scrolling area; what scrolls is added to the view. Its bar lies just outside, right or below.</summary>
    public static SceneObject Scroll(float width, float height, out ScrollView view, Axis axis = Axis.Vertical)
    {
        const float thickness = 8;
        var isVertical = axis == Axis.Vertical;
        var thumb = Part("thumb", thickness, thickness);
        var bar = Group(Part("thumb", isVertical ? thickness : width - 16, isVertical ? height - 16 : thickness).Faded(0.2f), thumb)
            .With(new ScrollBar { Thumb = thumb, Size = isVertical ? new(20, height - 16) : new(width - 16, 20) })
            .At(isVertical ? width / 2 + 6 : 0, isVertical ? 0 : -height / 2 - 6).Hidden();
        view = new() { Axis = axis, Size = new(width, height), Padding = 6, Bar = bar };
        return Group(view, bar);
    }

    /// <summary>A recycling list with as many cells across as fit.</summary>
    public static SceneObject List(float width, float height, Vector2 cellSize, float gap, Func<INode> cell, out CUIListView list, Axis axis = Axis.Vertical)
    {
        var area = Scroll(width, height, out var view, axis);
        list = new() { m_scItemList = view.Object, m_pfItem = new("cell", cell), m_ItemPadding = new(gap), m_Scrollbar = view.Bar, box_size = new(cellSize, 0) };
        return area;
    }

    /// <summary>A button body to put anything on.</summary>
    public static Button BareButton(Tone tone, float width, float height)
    {
        var face = Part(tone switch { Tone.Main => "button_gold", Tone.Other => "button_blue", Tone.Danger => "button_red", _ => "button_violet" }, width, height);
        return Group(face).With(new Button { Size = new(width, height) }).Also(new ButtonLook { Face = face });
    }

    /// <summary>A toggle that shows one of two looks.</summary>
    public static Toggle Switchable(ToggleGroup? group, float width, float height, INode on, INode off) =>
        Group(off, on).With(new Toggle { Group = group, Size = new(width, height) })
            .Also(new ButtonLook()).Also(new ToggleLook { On = on.Object, Off = off.Object });

    static Label Caption(string? key, float width, float height, TextStyle? style = null) =>
        Paragraph(key, width, height, style ?? TextStyle.Body with { Size = height >= 60 ? 28 : height >= 44 ? 23 : 19 });
}
