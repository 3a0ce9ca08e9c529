/*
 * Simulates and draws the particles of one emitter. Play resets the emission state; Advance then
 * moves the live particles, drops the expired ones and adds new ones through NewParticle. Draw
 * turns the list into pictures without changing a particle. StopEmitting only ends the supply,
 * while Clear empties the list as well. Random values come from the decor stream of Dice, so an
 * effect leaves the draws of the rules alone.
 */
using System.Runtime.InteropServices;
using SkiaSharp;

namespace Starspire.Engine;

/// <summary>The live particles of one emitter. Deactivating the object clears them.</summary>
public sealed class Particles(Emitter emitter) : Widget
{
    const float WarmingStep = 0.1f;
    const float SizeStep = 4;

    readonly List<Particle> particles = [];
    /// <summary>
    /// Parsed once, so a malformed colour throws when the object is built and not in mid-effect.
    /// NewParticle needs at least one entry.
    /// </summary>
    readonly SKColor[] tints = Array.ConvertAll(emitter.Colors, SKColor.Parse);
    Sharpness sharpness;
    bool isEmitting;
    bool hasBurst;
    /// <summary>
    /// Seconds since emission began, negative while the emitter's delay runs. It stands still once
    /// emission has ended.
    /// </summary>
    float time;
    /// <summary>
    /// Particles due but not yet made. At a Rate of 30 and frames of 1/60 s it grows by 0.5, so one
    /// comes every second frame.
    /// </summary>
    float owed;

    public Picture Picture => field ??= Picture.Load("Images/Effect/" + emitter.Picture);

    public int Count => particles.Count;

    public bool PlayOnEnable { get; set; }

    /// <summary>How many seconds of its own life pass in a second of the clock: above 1 for an effect of a hurried scene.</summary>
    public float Pace { get; set; } = 1;

    /// <summary>Has the pictures of its particles made, and draws none of them: played so, an effect is ready for its turn.</summary>
    public bool OnlyMakesPictures { get; set; }

    /// <summary>Starts emitting from the beginning.</summary>
    public void Play()
    {
        (isEmitting, hasBurst, time, owed) = (true, false, -emitter.Delay, 0);
        // Lives through the longest lifetime in steps of 0.1 s, whatever the Pace: a Life[1] of
        // 0.25 takes three steps. These steps use up the delay too.
        for (var warmed = 0f; emitter.Prewarm && warmed < emitter.Life[1]; warmed += WarmingStep)
            Advance(WarmingStep);
    }

    /// <summary>Lets the live particles fade out.</summary>
    public void StopEmitting() => isEmitting = false;

    public void Clear()
    {
        StopEmitting();
        particles.Clear();
    }

    // Live particles move every frame.
    internal override int Look() => HashCode.Combine(base.Look(), Clock.Frame);

    // They fly anywhere.
    internal override Box Reach(in Matrix3x2 toPixels) => new(new(float.NegativeInfinity), new(float.PositiveInfinity));

    internal override bool IsSeenIn(Box clip, in Matrix3x2 toPixels) => Count > 0;

    internal override void Draw(Painter painter, in Placement at)
    {
        // An effect is seldom scaled as it plays: a burst would otherwise draw each of its pictures twice in its first frames.
        var density = sharpness.Choose(at.ToPixels, painter.IsStill, exactAtFirst: true);
        var shape = Picture.Size / Picture.Size.X;
        foreach (ref readonly var particle in CollectionsMarshal.AsSpan(particles))
        {
            var age = particle.Age / particle.Life;
            var width = particle.Size * Sample(emitter.Grow, age);
            // The raster follows the particle's fixed Size and not its grown width, so growing
            // asks for no new raster. A 200x100 picture at Size 20 and density 2 needs 40x20
            // pixels.
            var pixels = Vector2.Max(Vector2.One, Vector2.Round(shape * particle.Size * density));
            var key = new RasterKey(Picture, (int)pixels.X, (int)pixels.Y, Tint: particle.Tint);
            // A large one is made aside, as a light's is.
            if (OnlyMakesPictures)
            {
                painter.Rasters.GetSoon(key, painter.Waits);
                continue;
            }
            var turn = float.DegreesToRadians(particle.Rotation) + (emitter.FacesForward ? MathF.Atan2(particle.Velocity.Y, particle.Velocity.X) : 0);
            var placing = turn == 0 ? Matrix3x2.Identity : Matrix3x2.CreateRotation(turn);
            // The sway is added to the drawn place only, so it never builds up in Position.
            placing.Translation = particle.Position + new Vector2(emitter.Sway * MathF.Sin(particle.Phase + particle.Age * 2), 0);
            var color = Color with { A = ColorAt(at).A * Sample(emitter.Fade, age) };
            var box = Box.Around(Vector2.Zero, shape * width);
            var toPixels = placing * at.ToPixels;
            var isLight = emitter.Additive && color with { A = 1 } == Color.White;
            if (turn != 0 && painter.DrawTurned(key, box, toPixels, color, emitter.Additive, isLight, mayRound: true))
                continue;
            if (isLight)
                painter.DrawLight(key, box, toPixels, color.A);
            else
                painter.DrawImage(painter.Rasters.Get(key), box, toPixels, color, emitter.Additive, Picture.IsSoft);
        }
    }

    protected override void OnEnable()
    {
        if (PlayOnEnable)
            Play();
    }

    protected override void OnDisable() => Clear();

    protected override void OnFrame() => Advance(Clock.Delta * Pace);

    static float Draw(float[] range) => Dice.Scatter(range[0], range[1]);

    /// <summary>
    /// Reads a curve of evenly spaced steps: 0, 1, 0 at a share of 0.75 falls at place 1.5 and
    /// gives 0.5. A single step holds throughout.
    /// </summary>
    static float Sample(float[] steps, float share)
    {
        var place = share * (steps.Length - 1);
        var index = (int)place;
        return index + 1 < steps.Length ? float.Lerp(steps[index], steps[index + 1], place - index) : steps[^1];
    }

    void Advance(float seconds)
    {
        // An exponential slows by the same factor however the time is cut into frames.
        var slowing = MathF.Exp(-emitter.Drag * seconds);
        // The span lets the structs be changed in place. The list must not grow or shrink
        // meanwhile, so removing and adding wait until after the loop.
        foreach (ref var particle in CollectionsMarshal.AsSpan(particles))
        {
            particle.Age += seconds;
            particle.Velocity = particle.Velocity * slowing - new Vector2(0, emitter.Gravity * seconds);
            particle.Position += particle.Velocity * seconds;
            particle.Rotation += particle.Spin * seconds;
        }
        particles.RemoveAll(static particle => particle.Age >= particle.Life);

        // During the delay, and after emission has ended, the live particles above still move and
        // expire.
        if (!isEmitting || (time += seconds) < 0)
            return;
        owed += (hasBurst ? 0 : emitter.Burst) + emitter.Rate * seconds;
        for (hasBurst = true; owed >= 1; owed--)
            particles.Add(NewParticle());
        // Checked after adding, so that a Duration of 0 still lets the burst out.
        isEmitting = emitter.Loop || time < emitter.Duration;
    }

    Particle NewParticle()
    {
        // One angle serves both the place on the radius and the velocity, so particles fly outward
        // from the origin's surroundings.
        var (sin, cos) = MathF.SinCos(float.DegreesToRadians(Draw(emitter.Direction)));
        var inArea = new Vector2(Dice.Scatter(-0.5f, 0.5f), Dice.Scatter(-0.5f, 0.5f)) * new Vector2(emitter.Area);
        var size = Draw(emitter.Size);
        // Sizes are rounded down to whole steps above Size[0]: from 10, a draw of 19 becomes 18.
        // For draws above 64 the step is 32: from 50, a draw of 100 becomes 82.
        var sizeStep = size > 64 ? SizeStep * 8 : SizeStep;
        return new()
        {
            Position = new Vector2(emitter.Origin) + inArea + new Vector2(cos, sin) * Draw(emitter.Radius),
            Velocity = new Vector2(cos, sin) * Draw(emitter.Speed),
            Life = Draw(emitter.Life),
            // Few sizes mean few rasters.
            Size = emitter.Size[0] + MathF.Floor((size - emitter.Size[0]) / sizeStep) * sizeStep,
            Rotation = Draw(emitter.Rotation),
            Spin = Draw(emitter.Spin),
            Phase = Dice.Scatter(0, MathF.Tau),
            Tint = tints[Dice.Decor.Next(tints.Length)],
        };
    }

    struct Particle
    {
        public Vector2 Position, Velocity;
        public float Age, Life, Size, Rotation, Spin, Phase;
        public SKColor Tint;
    }
}
