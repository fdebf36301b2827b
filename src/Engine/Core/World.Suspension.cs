namespace MissionShooter.Engine;

/// <summary>
/// Suspension of the application by a platform overlay (a full-screen advertisement): while any
/// owner holds it, game time, physics, game-time routines and delayed calls stand still and every
/// sound holds; real time, per-frame callbacks and real-time waits go on, so the overlay itself
/// runs. The pointer is freed (unlocked and shown) for the overlay's controls. It survives scene
/// loads: a scene loaded under it starts suspended. Releasing the last hold resumes everything as
/// it was, the pointer's lock and visibility included; the time scale is never touched.
/// </summary>
public sealed partial class World
{
    private readonly List<object> suspensionOwners = new();
    private CursorLockMode lockBeforeSuspension;
    private bool cursorVisibleBeforeSuspension;

    /// <summary>Raised when the first hold begins (true) or the last one ends (false).</summary>
    public event Action<bool>? SuspensionChanged;

    /// <summary>True while any owner holds a suspension (an overlay is showing).</summary>
    public bool IsSuspended => suspensionOwners.Count > 0;

    /// <summary>Holds a suspension for <paramref name="owner"/>; holding twice is one hold. Takes effect from the next frame's clock.</summary>
    public void Suspend(object owner)
    {
        if (suspensionOwners.Contains(owner)) return;
        suspensionOwners.Add(owner);
        if (suspensionOwners.Count == 1) ApplySuspension(true);
    }

    /// <summary>Ends the hold of <paramref name="owner"/>; the world resumes when no hold is left.</summary>
    public void Unsuspend(object owner)
    {
        if (!suspensionOwners.Remove(owner) || suspensionOwners.Count > 0) return;
        ApplySuspension(false);
    }

    private void ApplySuspension(bool suspended)
    {
        Time.Suspended = suspended;
        Audio.SetSuspended(suspended);
        if (suspended)
        {
            lockBeforeSuspension = Display.CursorLock;
            cursorVisibleBeforeSuspension = Display.CursorVisible;
            Display.CursorLock = CursorLockMode.None;
            Display.CursorVisible = true;
        }
        else
        {
            Display.CursorLock = lockBeforeSuspension;
            Display.CursorVisible = cursorVisibleBeforeSuspension;
        }
        SuspensionChanged?.Invoke(suspended);
    }
}
