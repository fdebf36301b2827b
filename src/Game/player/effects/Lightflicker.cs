using MissionShooter.Engine;
using MissionShooter.Game.Content.Noise;

namespace MissionShooter.Game.Player.Effects;

/// <summary>Flickers the light on its object with smooth noise over game time.</summary>
public sealed class Lightflicker : Behaviour
{
    private const int NoisePeriod = 4096;
    private const int NoiseSeed = 7;
    private const float MaxSeed = 6f;

    public float minFlickerIntensity = 0.5f;
    public float maxFlickerIntensity = 2.5f;
    public Light? mylight;
    public float randomintensity;

    protected override void Awake() => mylight = GetComponent<Light>();

    protected override void Start() => randomintensity = World.Random.Range(0f, MaxSeed);

    protected override void Update()
    {
        if (mylight is null) return;
        var n = TileableNoise.Value(randomintensity, Time.Time, NoisePeriod, NoiseSeed);
        mylight.Intensity = minFlickerIntensity + Math.Clamp(n, 0f, 1f) * (maxFlickerIntensity - minFlickerIntensity);
    }
}
