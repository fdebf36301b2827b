using MissionShooter.Engine;

namespace MissionShooter.Game.Objectives;

/// <summary>Blinks a bomb's armed light: the light and its glowing lens go on and off every <see cref="interval"/> s of game time.</summary>
public sealed class BlinkingLight : Behaviour
{
    public Light? lamp;
    public GameObject? lens;
    public float interval = 0.5f;
    public float intensity = 1.5f;

    private float elapsed;
    private bool lit = true;

    protected override void OnEnable()
    {
        elapsed = 0f;
        Set(true);
    }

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
