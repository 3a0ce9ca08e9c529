using System.Runtime.InteropServices;
using SkiaSharp;

namespace Starspire.Engine;

/// <summary>Where a widget lands in this frame.</summary>
readonly record struct Placement(Widget Widget, Matrix3x2 ToPixels, float Alpha, Box Clip);

/// <summary>The one drawing path: flattens the tree to a list of widgets and puts them on a canvas.</summary>
sealed class Painter
{
    const int TintsKept = 256;
    // A light copied as it is takes no alpha of its own: the sum would wrap round past white. A fading one is kept at a
    // few strengths.
    const float LightSteps = 16;
    // A turning picture is kept as pixels at a few turns: how far its rim may jump from one to the next, and its points by
    // how many degrees, since a small spinning star would show a jump of its own width; how many turns at most and at
    // least, and how many bytes they may take.
    const float TurnStepPixels = 12;
    const float TurnStepDegrees = 6;
    const int MaxTurnSteps = 24;
    const int MinTurnSteps = 8;
    const long MaxTurnBytes = 12 << 20;
    const float CopiedShrink = 0.9f;
    // A picture without symmetry, whose turn may be rounded, is kept at turns this far apart, in degrees.
    const float HeldTurnDegrees = 5;

    static readonly SKSamplingOptions smooth = new(SKFilterMode.Linear);
    static readonly SKSamplingOptions exact = new(SKFilterMode.Nearest);

    readonly List<Placement> placements = [];
    readonly Dictionary<SKColor, SKColorFilter> tints = [];
    readonly SKPaint paint = new();
    readonly Underlay underlay;
    SKCanvas canvas = null!;

    public Painter() => underlay = new(Rasters);

    /// <summary>Every picture it draws, as pixels at the size it is shown.</summary>
    public RasterCache Rasters { get; } = new();

    /// <summary>Every picture at its own size and turn, even what is moving.</summary>
    public bool IsStill { get; private set; }

    /// <summary>Pictures not yet drawn are waited for, rather than stood in for.</summary>
    public bool Waits { get; private set; }

    public void Paint(SKCanvas target, ReadOnlySpan<SceneObject> roots, bool still)
    {
        (canvas, IsStill, Waits) = (target, still, still);
        var window = new Box(Vector2.Zero, new(Stage.PixelWidth, Stage.PixelHeight));
        var stage = Snapped((Stage.Bounds with { Min = Stage.Bounds.Min - new Vector2(0, Stage.Footer) }).Transformed(Stage.ToPixels));
        foreach (var root in roots)
        {
            Collect(root, root.WorldMatrix * Stage.ToPixels, 1, stage);
            if (root == Stage.Root && !still)
                Rasters.LastDrawnFrame = Clock.Frame;
        }

        var all = CollectionsMarshal.AsSpan(placements);
        var first = LastHiding(all, stage, stage);
        if (first < 0 || stage != window)
            canvas.Clear(SKColors.Black);
        ReadOnlySpan<Placement> visible = InStrip(all[Math.Max(first, 0)..], stage);
        var drawn = visible;
        if (!still && underlay.Split(visible, stage, out drawn))
        {
            // Kept for a while, it is drawn as a still frame is: every picture at its own size and turn. One that is still
            // being drawn aside is not waited for, and what stands in for it is not kept.
            var missed = Rasters.Missed;
            if (underlay.Kept == null)
            {
                (canvas, IsStill, Waits) = (underlay.Begin(), true, false);
                Draw(underlay.Steady);
                (canvas, IsStill, Waits) = (target, still, still);
                underlay.Keep();
            }
            underlay.DrawKept(canvas);
            if (Rasters.Missed != missed)
                underlay.ForgetStoodIn();
            foreach (ref readonly var kept in underlay.Steady)
                kept.Widget.ShownAsKept();
        }
        Draw(drawn);
        placements.Clear();
        Rasters.EndPass();
    }

    /// <summary>Draws part of an image into a box of the widget's own space. A soft one is scaled without blending.</summary>
    public void DrawImage(SKImage image, SKRect source, Box box, in Matrix3x2 toPixels, Color tint, bool additive, bool soft = false)
    {
        var color = tint.ToSkia();
        paint.Color = SKColors.White.WithAlpha(color.Alpha);
        paint.ColorFilter = FilterFor(color.WithAlpha(255));
        paint.BlendMode = additive ? SKBlendMode.Plus : SKBlendMode.SrcOver;

        var target = box.Transformed(toPixels);
        if (IsCopy(source.Width, source.Height, target, toPixels))
        {
            var corner = Vector2.Round(target.Centre - new Vector2(source.Width, source.Height) / 2 + new Vector2(0.01f));
            canvas.DrawImage(image, source, SKRect.Create(corner.X, corner.Y, source.Width, source.Height), exact, paint);
            return;
        }
        canvas.SetMatrix(new SKMatrix(toPixels.M11, -toPixels.M21, toPixels.M31, toPixels.M12, -toPixels.M22, toPixels.M32, 0, 0, 1));
        canvas.DrawImage(image, source, new SKRect(box.Min.X, -box.Max.Y, box.Max.X, -box.Min.Y), soft ? exact : smooth, paint);
        canvas.ResetMatrix();
    }

    /// <summary>Adds the light of a picture drawn in white, faded by alpha.</summary>
    public void DrawLight(in RasterKey key, Box box, in Matrix3x2 toPixels, float alpha)
    {
        var isCopy = IsCopy(key.Width, key.Height, box.Transformed(toPixels), toPixels);
        var light = isCopy ? LightLevel(alpha) : 1;
        if (light > 0 && Rasters.GetSoon(key with { Light = light }, Waits) is { } image)
            DrawImage(image, box, toPixels, Color.White with { A = isCopy ? 1 : alpha }, additive: false, key.Picture.IsSoft);
    }

    /// <summary>The strength at which a light faded by alpha is kept, to be copied as it is.</summary>
    public static float LightLevel(float alpha) => MathF.Round(Math.Clamp(alpha, 0, 1) * LightSteps) / LightSteps;

    /// <summary>
    /// A picture that looks the same after a share of a turn is drawn upright from pixels turned by the nearest of a few
    /// steps of that share: copying pixels is many times cheaper than turning them every frame. So is any other picture
    /// whose turn may be rounded to the nearest few degrees, as a particle's may: <paramref name="mayRound"/>. False where
    /// it can't be.
    /// </summary>
    public bool DrawTurned(RasterKey key, Box box, in Matrix3x2 toPixels, Color colour, bool additive, bool isLight, bool mayRound = false)
    {
        // Turned and evenly scaled, not mirrored: the pixels' y axis points down.
        var scale = new Vector2(toPixels.M11, toPixels.M12).Length();
        var isWhole = key.Picture.Symmetry <= 1;
        if ((isWhole && !mayRound) || key.Mirrored || !(scale > 0) || Math.Abs(toPixels.M11 + toPixels.M22) > scale * 1e-3f || Math.Abs(toPixels.M12 - toPixels.M21) > scale * 1e-3f)
            return false;
        if (isLight && !(colour.A > 0))
            return true;
        var period = MathF.Tau / key.Picture.Symmetry;
        // A small one, a coin, takes as many steps as the fewest a large one may: its rim jumps by little, but its face would.
        var steps = isWhole ? (int)(360 / HeldTurnDegrees) : Math.Clamp((int)MathF.Ceiling(Math.Max(period * key.Width / 2 / TurnStepPixels, float.RadiansToDegrees(period) / TurnStepDegrees)), MinTurnSteps, MaxTurnSteps);
        // A large one takes fewer steps, since drawn larger it would cost nearly as much as turning it; a very large one is
        // kept smaller too, which for a soft light does not show. One only a little too large is drawn at the size it is
        // kept: its rim moves in by a few pixels, and a copy of pixels is ten times cheaper than scaling them. Turned by an
        // eighth of a turn, a picture without symmetry spans a square its width and height over the root of two across.
        var stepBytes = isWhole ? 2f * (key.Width + key.Height) * (key.Width + key.Height) : 4f * key.Width * key.Height;
        steps = Math.Min(steps, Math.Max(MinTurnSteps, (int)(MaxTurnBytes / stepBytes)));
        if (stepBytes * steps > MaxTurnBytes)
        {
            var shrink = MathF.Sqrt(MaxTurnBytes / (stepBytes * steps));
            var kept = key with { Width = Math.Max(1, (int)(key.Width * shrink)), Height = Math.Max(1, (int)(key.Height * shrink)) };
            if (shrink >= CopiedShrink)
                box = Box.Around(box.Centre, box.Size * new Vector2((float)kept.Width / key.Width, (float)kept.Height / key.Height));
            key = kept;
        }
        var turn = MathF.Atan2(-toPixels.M12, toPixels.M11);
        var step = (int)MathF.Round((turn % period + period) % period / period * steps) % steps;
        var centre = Vector2.Transform(box.Centre, toPixels);
        var upright = new Matrix3x2(scale, 0, 0, -scale, centre.X - scale * box.Centre.X, centre.Y + scale * box.Centre.Y);
        if (!isLight)
            return DrawTurnedStep(Rasters.GetTurned(key, steps, step, Waits), box, key.Width, upright, colour, additive, key.Picture.IsSoft);
        var turns = key with { Light = 1 };
        if (!IsCopy(key.Width, key.Height, box.Transformed(upright), upright))
            return DrawTurnedStep(Rasters.GetTurned(turns, steps, step, Waits), box, key.Width, upright, Color.White with { A = colour.A }, additive: false, key.Picture.IsSoft);
        var light = LightLevel(colour.A);
        return light <= 0 || DrawTurnedStep(Rasters.GetTurnedLight(turns, steps, step, light, Waits), box, key.Width, upright, Color.White, additive: false, key.Picture.IsSoft);
    }

    // Cut to what shows of it, the step lies off the middle of the box. Scaled, a soft one is drawn from its nearest pixels,
    // as it is upright.
    bool DrawTurnedStep(TurnedImage? turned, Box box, int width, in Matrix3x2 upright, Color colour, bool additive, bool soft)
    {
        if (turned is not { } step)
            return false;
        var perPixel = box.Size.X / width;
        var corner = box.Centre + new Vector2(step.Offset.X, -step.Offset.Y) * perPixel;
        var size = new Vector2(step.Image.Width, step.Image.Height) * perPixel;
        DrawImage(step.Image, new Box(new(corner.X, corner.Y - size.Y), new(corner.X + size.X, corner.Y)), upright, colour, additive, soft);
        return true;
    }

    public void DrawImage(SKImage image, Box box, in Matrix3x2 toPixels, Color tint, bool additive, bool soft = false) =>
        DrawImage(image, SKRect.Create(image.Width, image.Height), box, toPixels, tint, additive, soft);

    public void DrawBox(Box box, in Matrix3x2 toPixels, Color color, bool additive)
    {
        paint.Color = color.ToSkia();
        paint.ColorFilter = null;
        paint.BlendMode = additive ? SKBlendMode.Plus : SKBlendMode.SrcOver;
        canvas.DrawRect(box.Transformed(toPixels).ToRect(), paint);
    }

    static bool IsCopy(float width, float height, Box target, in Matrix3x2 toPixels) =>
        toPixels is { M12: 0, M21: 0, M11: > 0, M22: < 0 } && Math.Abs(target.Size.X - width) < 1 && Math.Abs(target.Size.Y - height) < 1;

    static Box Snapped(Box box) => new(Vector2.Round(box.Min), Vector2.Round(box.Max));

    /// <summary>The last of the placements that nothing behind shows through in the area; -1 if none.</summary>
    static int LastHiding(ReadOnlySpan<Placement> placements, Box area, Box stage)
    {
        var last = placements.Length - 1;
        while (last >= 0 && !(placements[last].Alpha >= 1 && placements[last].Clip == stage && placements[last].Widget.Hides(area, placements[last].ToPixels)))
            last--;
        return last;
    }

    // Over a strip for a banner, what the play area's backdrop hides can show only in the strip: it is cut to the strip,
    // or left out where it lies wholly in the play area.
    static Span<Placement> InStrip(Span<Placement> visible, Box stage)
    {
        var play = Snapped(Stage.Bounds.Transformed(Stage.ToPixels));
        var hiding = play == stage ? -1 : LastHiding(visible, play, stage);
        if (hiding <= 0)
            return visible;
        var strip = new Box(new(stage.Min.X, play.Max.Y), stage.Max);
        var kept = 0;
        for (var i = 0; i < visible.Length; i++)
        {
            if (i >= hiding)
                visible[kept++] = visible[i];
            else if (visible[i].Clip.Overlaps(strip))
                visible[kept++] = visible[i] with { Clip = visible[i].Clip.Intersect(strip) };
        }
        return visible[..kept];
    }

    void Draw(ReadOnlySpan<Placement> visible)
    {
        Box clip = default;
        canvas.Save();
        for (var i = 0; i < visible.Length; i++)
        {
            ref readonly var placement = ref visible[i];
            if (placement.Clip != clip)
            {
                clip = placement.Clip;
                canvas.Restore();
                canvas.Save();
                canvas.ClipRect(clip.ToRect());
            }
            if (Fill.Layered(visible[i..], out var shade) is > 1 and var layers)
            {
                DrawBox(placement.Widget.Box, placement.ToPixels, shade, additive: false);
                i += layers - 1;
                continue;
            }
            try
            {
                placement.Widget.Draw(this, placement);
            }
            catch (Exception fault)
            {
                Faults.Report(fault);
            }
        }
        canvas.Restore();
    }

    void Collect(SceneObject node, in Matrix3x2 toPixels, float alpha, Box clip)
    {
        alpha *= node.Alpha;
        if (!node.IsActive || alpha <= 0 || !(Math.Abs(toPixels.GetDeterminant()) > 1e-6f))
            return;
        CollectCompanions(node, inFront: false, clip);
        if (node.Widget is { Enabled: true, Color.A: > 0 } widget && widget.IsSeenIn(clip, toPixels))
            placements.Add(new(widget, toPixels, alpha, clip));

        var (inner, innerClip) = (toPixels, clip);
        if (node.Panel is { } panel)
            (inner, innerClip) = (panel.Shift(toPixels), clip.Intersect(Snapped(panel.Box.Transformed(toPixels))));
        for (var i = 0; i < node.Children.Count; i++)
        {
            if (node.Children[i] is { IsActive: true, DrawnBeside: null or { IsActive: false } } child)
                Collect(child, child.DrawnMatrix * inner, alpha, innerClip);
        }
        CollectCompanions(node, inFront: true, clip);
    }

    void CollectCompanions(SceneObject node, bool inFront, Box clip)
    {
        foreach (var companion in CollectionsMarshal.AsSpan(node.Companions))
        {
            if (companion.InFront == inFront && companion.Object.IsActive)
                Collect(companion.Object, companion.Object.WorldMatrix * Stage.ToPixels, 1, clip);
        }
    }

    SKColorFilter? FilterFor(SKColor tint)
    {
        if (tint == SKColors.White)
            return null;
        if (tints.TryGetValue(tint, out var filter))
            return filter;
        if (tints.Count == TintsKept)
        {
            foreach (var old in tints.Values)
                old.Dispose();
            tints.Clear();
        }
        return tints[tint] = SKColorFilter.CreateBlendMode(tint, SKBlendMode.Modulate);
    }
}
