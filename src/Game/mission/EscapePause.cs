using MissionShooter.Engine;
using MissionShooter.Packages.TouchInput;

namespace MissionShooter.Game;

/// <summary>
/// The desktop's Escape key: during play it opens the pause panel, on the pause panel it resumes.
/// Whenever the play HUD is not up (pause, victory, defeat), the cursor is freed so the panels'
/// buttons can be clicked; the look components take it back when play resumes.
/// </summary>
public sealed class EscapePause : Behaviour
{
    public GameManager? manager;

    private TouchInput? input;
    private camerarotate? pitch;
    private playerrotate? yaw;
    private bool freed;

    protected override void Awake() => input = World.GetService<TouchInput>();

    protected override void Start()
    {
        pitch = FindObjectOfType<camerarotate>();
        yaw = FindObjectOfType<playerrotate>();
    }

    private bool Playing => manager is not null && Exists(manager.reference[0]) && manager.reference[0]!.ActiveInHierarchy;

    private bool Paused => manager is not null && Exists(manager.reference[1]) && manager.reference[1]!.ActiveInHierarchy;

    protected override void Update()
    {
        if (input is null || manager is null || !input.GetKeyDown(KeyCodes.Escape)) return;
        if (Playing && !manager.MissionOver) manager.Pause();
        else if (Paused) manager.Resume();
    }

    protected override void LateUpdate()
    {
        if (input is null || manager is null) return;
        if (!Playing && AnyPanelUp())
        {
            // The look components lock the cursor every frame unless they are "stopped".
            if (Exists(pitch)) pitch.stop = true;
            if (Exists(yaw)) yaw.stop = true;
            input.LockState = CursorLockMode.Confined;
            input.CursorVisible = true;
            freed = true;
        }
        else if (freed && Playing)
        {
            if (Exists(pitch)) pitch.stop = false;
            if (Exists(yaw)) yaw.stop = false;
            freed = false;
        }
    }

    private bool AnyPanelUp()
    {
        foreach (var group in manager!.reference)
            if (Exists(group) && group.ActiveInHierarchy) return true;
        return false;
    }
}
