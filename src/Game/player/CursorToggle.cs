/*
 * Turns the caller's stop flag into a cursor lock state, holding no state of its own.
 */
using MissionShooter.Engine;
using MissionShooter.Packages.TouchInput;

namespace MissionShooter.Game.Player;

/// <summary>The Escape-held cursor release both look components run first every frame.</summary>
internal static class CursorToggle
{
    /// <summary>
    /// The caller must keep the result and pass it back next time, or the flip is lost.
    /// </summary>
    public static bool Apply(TouchInput input, bool stop)
    {
        if (input.GetKey(KeyCodes.Escape)) stop = !stop;
        if (stop)
        {
            input.LockState = CursorLockMode.Confined;
            input.CursorVisible = true;
        }
        else
        {
            input.LockState = CursorLockMode.Locked;
        }
        return stop;
    }
}
