using MissionShooter.Engine;

namespace MissionShooter.Game.Objectives;

/// <summary>Blinks a bomb's armed light: the light and its glowing lens go on and off every <see cref="interval"/> s of game time.</summary>
public sealed class BlinkingLight : Behaviour
{
    /// <summary>The light switched on and off.</summary>
    public Light? lamp;
    /// <summary>The glowing lens shown while the light is on.</summary>
    public GameObject? lens;
    /// <summary>Game seconds the light stays on, and as many off.</summary>
    public float interval = 0.5f;
    /// <summary>Intensity of the light while on.</summary>
    public float intensity = 1.5f;

    private float elapsed;
    private bool lit = true;

    /// <summary>Starts the blinking lit.</summary>
    protected override void OnEnable()
    {
        elapsed = 0f;
        Set(true);
    }

    /// <summary>Switches the light each time <see cref="interval"/> has passed.</summary>
    protected override void Update()
    {
        elapsed += Time.DeltaTime;
        if (elapsed < interval) return;
        elapsed -= interval;
        Set(!lit);
    }

    private void Set(bool on)
    {
        lit = on;
        if (Exists(lamp)) lamp.Intensity = on ? intensity : 0f;
        if (Exists(lens)) lens.SetActive(on);
    }
}
