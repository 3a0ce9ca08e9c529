namespace Starspire;

/// <summary>Shifts the anchor on its object by the banner's height.</summary>
public sealed class BannerAnchor : Behaviour
{
    public Anchor? anchor;

    /// <summary>The anchor's offset in pixels. The layout sets x; y follows the banner.</summary>
    public Vector2 pos;

    public float ratio = 1;
    public bool isScreenRatio;

    public void UpdateAhchor()
    {
        var height = Vantor_Admob.Instance?.anchor == AdPosition.Top ? -VantorDefines.banner_height : VantorDefines.banner_height;
        pos.Y = ratio * height;
        if (anchor != null && anchor.PixelOffset != pos)
            (anchor.PixelOffset, anchor.Enabled) = (pos, true);
    }

    protected override void OnCreate()
    {
        anchor = Object.Get<Anchor>();
        if (isScreenRatio)
            ratio *= (float)Stage.PixelWidth / Stage.PixelHeight;
    }

    protected override void OnEnable() => UpdateAhchor();

    protected override void OnFixedStep() => UpdateAhchor();
}

/// <summary>Opens a strip under the stage for the banner, and tells where its edge is.</summary>
public sealed class BannerPos : Behaviour
{
    public static float bottom_y;

    public required SceneObject panel;

    /// <summary>Marks the banner's edge.</summary>
    public required Anchor anchor;

    /// <summary>Stands in for the banner, and is as high as the strip.</summary>
    public required Sprite banner;

    /// <summary>The banner itself. Only Android reports a height for it, but it needs its room on any phone.</summary>
    public SceneObject? go_ad;

    float old_y;

    protected override void OnStart()
    {
        banner.Pivot = Vantor_Admob.Instance?.anchor is null or AdPosition.Bottom ? Side.Top : Side.Bottom;
        banner.Object.Y = 0;
    }

    protected override void OnFixedStep()
    {
        panel.SetActive(VantorDefines.banner_height != 0 || go_ad?.IsActiveSelf == true);
        Stage.Footer = panel.IsActiveSelf ? banner.Height : 0;
        banner.Width = Stage.Width;
        if (anchor.Object.Y != old_y)
            bottom_y = old_y = anchor.Object.Y;
    }
}

/// <summary>Keeps its object from sinking below the banner's edge.</summary>
public sealed class BottomUI : Behaviour
{
    protected override void OnFrame() => Object.Y = Math.Max(Object.Y, BannerPos.bottom_y);
}
