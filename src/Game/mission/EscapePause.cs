using MissionShooter.Engine;
using MissionShooter.Engine.UI;
using MissionShooter.Game.Player;
using MissionShooter.Game.Settings;
using MissionShooter.Packages.TouchInput;

namespace MissionShooter.Game.Mission;

/// <summary>
/// The desktop's Escape key: during play it opens the pause panel, on the pause panel it resumes,
/// over it (the controls overlay, the settings screen) it goes back one level.
/// Whenever the play HUD is not up (pause, victory, defeat), the cursor is freed so the panels'
/// buttons can be clicked; the look components take it back when play resumes.
/// </summary>
public sealed class EscapePause : Behaviour
{
    /// <summary>The mission controller whose pause and resume Escape drives.</summary>
    public GameManager? manager;
    /// <summary>The settings screen over the pause panel; Escape goes back one page level in it.</summary>
    public SettingsScreen? settingsScreen;
    /// <summary>The controls overlay over the pause panel; Escape closes it.</summary>
    public GameObject? controlsOverlay;

    private TouchInput? input;
    private camerarotate? pitch;
    private playerrotate? yaw;
    private bool freed;
    private bool resumeKeyHeld;

    /// <summary>Finds the touch-input package.</summary>
    protected override void Awake() => input = World.GetService<TouchInput>();

    /// <summary>Finds the look components whose cursor handling it overrides.</summary>
    protected override void Start()
    {
        pitch = FindObjectOfType<camerarotate>();
        yaw = FindObjectOfType<playerrotate>();
    }

    private bool Playing => manager is not null && Exists(manager.reference[0]) && manager.reference[0]!.ActiveInHierarchy;

    private bool Paused => manager is not null && Exists(manager.reference[1]) && manager.reference[1]!.ActiveInHierarchy;

    /// <summary>
    /// Handles an Escape press: closes the top overlay, pauses play, or resumes from the pause panel.
    /// </summary>
    protected override void Update()
    {
        if (input is null || manager is null || !input.GetKeyDown(KeyCodes.Escape)) return;
        if (Exists(controlsOverlay) && controlsOverlay.ActiveSelf) controlsOverlay.SetActive(false);
        else if (Exists(settingsScreen) && settingsScreen.GameObject.ActiveSelf) settingsScreen.Back();
        else if (Playing && !manager.MissionOver) manager.Pause();
        else if (Paused) Resume();
    }

    /// <summary>
    /// Back to play from the pause panel, the one way both Escape and the RESUME button take: the
    /// mission resumes, the cursor is locked at once, mouse look starts again without a stale
    /// smoothed reading, and no panel button stays selected to catch play keys.
    /// </summary>
    public void Resume()
    {
        if (manager is null) return;
        manager.Resume();
        if (Exists(pitch)) pitch.stop = false;
        if (Exists(yaw)) yaw.stop = false;
        freed = false;
        if (input is not null)
        {
            resumeKeyHeld = input.GetKey(KeyCodes.Escape);
            input.LockState = CursorLockMode.Locked;
            input.ResetInputAxes();
        }
        EventSystem.Get(World)?.SetSelectedGameObject(null);
    }

    /// <summary>Frees the cursor while the play HUD is not up and keeps it locked after a resume by Escape.</summary>
    protected override void LateUpdate()
    {
        if (input is null || manager is null) return;
        // The look components flip their cursor release every frame Escape is held; the Escape
        // that resumed play must not free the cursor again while it is still down.
        if (resumeKeyHeld)
        {
            resumeKeyHeld = input.GetKey(KeyCodes.Escape) && Playing;
            if (Exists(pitch)) pitch.stop = false;
            if (Exists(yaw)) yaw.stop = false;
            input.LockState = CursorLockMode.Locked;
        }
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
