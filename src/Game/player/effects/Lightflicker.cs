using MissionShooter.Engine;
using MissionShooter.Game.Content.Noise;

namespace MissionShooter.Game.Player.Effects;

/// <summary>Flickers the light on its object with smooth noise over game time.</summary>
public sealed class Lightflicker : Behaviour
{
    private const int NoisePeriod = 4096;
    private const int NoiseSeed = 7;
    private const float MaxSeed = 6f;

    /// <summary>Lowest intensity of the flicker.</summary>
    public float minFlickerIntensity = 0.5f;
    /// <summary>Highest intensity of the flicker.</summary>
    public float maxFlickerIntensity = 2.5f;
    /// <summary>The light that flickers.</summary>
    public Light? mylight;
    /// <summary>Random start of the noise, so lights do not flicker together.</summary>
    public float randomintensity;

    /// <summary>Finds the object's light.</summary>
    protected override void Awake() => mylight = GetComponent<Light>();

    /// <summary>Picks the noise's random start.</summary>
    protected override void Start() => randomintensity = World.Random.Range(0f, MaxSeed);

    /// <summary>Sets this frame's intensity from the noise.</summary>
    protected override void Update()
    {
        if (mylight is null) return;
        var n = TileableNoise.Value(randomintensity, Time.Time, NoisePeriod, NoiseSeed);
        mylight.Intensity = minFlickerIntensity + Math.Clamp(n, 0f, 1f) * (maxFlickerIntensity - minFlickerIntensity);
    }
}
