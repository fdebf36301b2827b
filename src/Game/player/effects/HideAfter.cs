using MissionShooter.Engine;

namespace MissionShooter.Game.Player.Effects;

/// <summary>Hides its object a fixed time after its first frame; a part of a pooled effect, shown again when the effect is reused.</summary>
public sealed class HideAfter : Behaviour
{
    /// <summary>Game seconds from the first frame until the object hides.</summary>
    public float waitTime = 0.4f;

    private GameTimer timer;

    /// <summary>Starts the time from the first frame, again on every reuse.</summary>
    protected override void Start() => timer.Start(Time, waitTime);

    /// <summary>Hides the object when its time is up.</summary>
    protected override void Update()
    {
        if (!timer.Ended(Time)) return;
        timer.Stop();
        GameObject.SetActive(false);
    }
}
