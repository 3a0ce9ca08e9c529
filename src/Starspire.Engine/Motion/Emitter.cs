namespace Starspire.Engine;

/// <summary>One stream of particles of an effect file. A pair is a range that each particle draws from.</summary>
public sealed record Emitter
{
    /// <summary>Its name under Images/Effect.</summary>
    public required string Picture { get; init; }

    public bool Additive { get; init; }

    /// <summary>RRGGBB tints; each particle takes one.</summary>
    public string[] Colors { get; init; } = ["ffffff"];

    public float Delay { get; init; }

    /// <summary>Particles let out at once when the delay is over.</summary>
    public int Burst { get; init; }

    /// <summary>Particles a second after that, for <see cref="Duration"/> or, looping, for ever.</summary>
    public float Rate { get; init; }

    public float Duration { get; init; }

    public bool Loop { get; init; }

    /// <summary>Starts as if it had been running for a particle's lifetime.</summary>
    public bool Prewarm { get; init; }

    public float[] Life { get; init; } = [1, 1];

    /// <summary>The middle and the size of the box that particles are born in.</summary>
    public float[] Origin { get; init; } = [0, 0];

    public float[] Area { get; init; } = [0, 0];

    /// <summary>How far along its direction a particle starts. With a negative speed it then flies inwards.</summary>
    public float[] Radius { get; init; } = [0, 0];

    /// <summary>Degrees anticlockwise from the right.</summary>
    public float[] Direction { get; init; } = [0, 360];

    public float[] Speed { get; init; } = [0, 0];

    /// <summary>Downward acceleration.</summary>
    public float Gravity { get; init; }

    public float Drag { get; init; }

    /// <summary>How far it drifts from side to side.</summary>
    public float Sway { get; init; }

    /// <summary>The width of the picture.</summary>
    public float[] Size { get; init; } = [24, 24];

    public float[] Rotation { get; init; } = [0, 0];

    public float[] Spin { get; init; } = [0, 0];

    /// <summary>Turns the picture's right to where it is going.</summary>
    public bool FacesForward { get; init; }

    /// <summary>Scale and opacity at even steps through a particle's life.</summary>
    public float[] Grow { get; init; } = [1];

    public float[] Fade { get; init; } = [1, 1, 0];
}

/// <summary>Effect files: each a list of emitters.</summary>
public static class Effects
{
    static readonly Dictionary<string, Emitter[]?> loaded = [];

    /// <summary>A new object with a child for each emitter, not yet playing; null when there is no such effect.</summary>
    /// <param name="resource">Such as "Effect/DoubleSlash".</param>
    public static SceneObject? Load(string resource)
    {
        if (!loaded.TryGetValue(resource, out var emitters))
            loaded[resource] = emitters = Content.LoadJson<Emitter[]>(resource);
        return emitters == null ? null : new SceneObject(Path.GetFileName(resource)).Add(emitters.Select(emitter => new Particles(emitter)));
    }
}
