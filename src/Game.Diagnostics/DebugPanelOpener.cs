using MissionShooter.Engine;
using MissionShooter.Game.Mission;

namespace MissionShooter.Game.Diagnostics;

/// <summary>
/// A testing aid for screenshots of the panels: when the store holds "DebugPanel" ("pause" or
/// "victory"), the mission opens that panel after <see cref="delaySeconds"/> of game time, the way
/// its buttons and the level controller would. Nothing else in the game writes the key.
/// </summary>
public sealed class DebugPanelOpener : Behaviour
{
    /// <summary>The store key that names the panel to open.</summary>
    public const string Key = "DebugPanel";

    /// <summary>Game time after the scene load before the panel opens.</summary>
    public float delaySeconds = 1f;

    private float elapsed;
    private bool done;

    protected override void Update()
    {
        if (done) return;
        elapsed += Time.DeltaTime;
        if (elapsed < delaySeconds) return;
        done = true;
        var gm = GameManager.Instance;
        if (gm is null) return;
        switch (Store.GetString(Key))
        {
            case "pause":
                gm.Pause();
                break;
            case "victory":
                gm.GameComplete();
                break;
        }
    }
}
