namespace Starspire;

public static partial class Kit
{
    /// <summary>Everything above this belongs to the back button, the title and the currency bar.</summary>
    public const float HeaderBottom = 284;

    /// <summary>
    /// A closed popup in the standard frame, at most 1220 by 580, with its title on a ribbon and a close button.
    /// The body is laid out about the frame's middle, and keeps 45 units clear of its top.
    /// </summary>
    public static SceneObject Dialog(string name, string titleKey, float width, float height, out Button close, params IEnumerable<INode> body) =>
        Popup(name, Frame(titleKey, width, height, out _, body).Add(CloseButton().At(width / 2 - 20, height / 2 - 16).Out(out close)));

    /// <summary>A closed popup with no frame: a wall, and the root that holds the content.</summary>
    public static SceneObject Popup(string name, params IEnumerable<INode> content) =>
        Group(Wall(Palette.Shade), Group(content).Named("root")).Named(name).Hidden();

    /// <summary>The dialog frame alone. With no key, the code fills in the title.</summary>
    public static Sprite Frame(string? titleKey, float width, float height, out Label title, params IEnumerable<INode> body) =>
        Part("dialog", width, height).At(0, height > 480 ? -42 : -10).PopsIn()
            .Add(Ribbon(titleKey, Math.Min(width - 130, 520), out title).At(0, height / 2 - 8))
            .Add(body);

    /// <summary>
    /// A row of buttons at the foot of a dialog's frame. While every one of them is hidden, as for what the player may only
    /// look at, the frame ends <paramref name="band"/> higher rather than keep an empty band where they would be.
    /// </summary>
    public static SceneObject Foot(float band, float pitch, params IEnumerable<INode> buttons) => Across(pitch, buttons).Also(new ShedsWhenEmpty { Band = band });

    public static Wall Wall(Color shade) => new Fill { Color = shade }.With(new Wall());

    /// <summary>A closed lobby tab: the back button and the title at the top left, over the body.</summary>
    public static SceneObject Menu(string name, string? titleKey, out Button back, out Label title, params IEnumerable<INode> body) =>
        Group(body).Named(name).Hidden().Add(
            BackButton().Out(out back),
            Value(290, TextStyle.Title).Set(label => label.Key = titleKey).Pivoted(Side.Left).Anchored(Side.TopLeft, 90, -38).Out(out title));

    /// <summary>Darkens the top of a backdrop, so that what stands there can be read.</summary>
    public static Sprite HeaderShade() => Part("header", 0, 96).Also(new Stretch { WidthOnly = true }).At(0, 312);

    public static SceneObject Spinner(float size) => Group(Part("spinner", size, size).Spinning(-200));

    sealed class ShedsWhenEmpty : Behaviour
    {
        float shed;

        public required float Band { get; init; }

        protected override void OnEnable() => OnFrame();

        // The frame shrinks about its middle and what stands on it moves down with its top, so the dialog stays centred.
        protected override void OnFrame()
        {
            var wanted = Object.Children.Any(child => child.IsActiveSelf) ? 0 : Band;
            if (wanted == shed || Object.Parent?.Get<Sprite>() is not { } frame)
                return;
            var change = wanted - shed;
            shed = wanted;
            frame.Height -= change;
            foreach (var child in frame.Object.Children)
                child.Y -= change / 2;
        }
    }
}
