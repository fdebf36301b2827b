namespace MissionShooter.Engine;

/// <summary>
/// The look of a world's surroundings: ambient light, distance fog and the sky gradient. One per world,
/// reached with <see cref="Of"/>; renderers read it every frame, so scenes change the values in place.
/// </summary>
public sealed class RenderSettings
{
    /// <summary>Light added to every lit surface regardless of direction.</summary>
    public Color AmbientColor { get; set; } = new(0.32f, 0.34f, 0.40f);

    /// <summary>Whether distance fog blends far surfaces into <see cref="FogColor"/>.</summary>
    public bool FogEnabled { get; set; } = true;

    /// <summary>What far surfaces fade to.</summary>
    public Color FogColor { get; set; } = new(0.66f, 0.72f, 0.80f);

    /// <summary>Distance from the camera where fog begins, metres.</summary>
    public float FogStart { get; set; } = 40f;

    /// <summary>Distance from the camera where fog is complete, metres.</summary>
    public float FogEnd { get; set; } = 180f;

    /// <summary>The sky straight overhead.</summary>
    public Color SkyTopColor { get; set; } = new(0.22f, 0.42f, 0.78f);

    /// <summary>The sky at the horizon, blending into the top colour above it.</summary>
    public Color SkyHorizonColor { get; set; } = new(0.70f, 0.78f, 0.88f);

    /// <summary>Below the horizon the sky fades to this.</summary>
    public Color SkyGroundColor { get; set; } = new(0.36f, 0.36f, 0.34f);

    /// <summary>The world's settings, made with defaults and registered on first use.</summary>
    public static RenderSettings Of(World world)
    {
        var settings = world.GetService<RenderSettings>();
        if (settings is not null) return settings;
        settings = new RenderSettings();
        world.SetService(settings);
        return settings;
    }

    /// <summary>0 before <see cref="FogStart"/>, 1 from <see cref="FogEnd"/> on, linear between.</summary>
    public float FogFactor(float distance)
    {
        if (!FogEnabled) return 0f;
        if (FogEnd <= FogStart) return distance >= FogEnd ? 1f : 0f;
        return MathUtil.Clamp01((distance - FogStart) / (FogEnd - FogStart));
    }
}
