using MissionShooter.Engine;
using MissionShooter.Packages.TouchInput;

namespace MissionShooter.Game.Core;

/// <summary>
/// Makes the on-screen touch controls follow this object's active state, so the scene can hide
/// them like any other object (the mission hides them when it ends). Leaving the scene gives the
/// next one the controls back.
/// </summary>
public sealed class OnScreenControlsSwitch : Behaviour
{
    private TouchInput? touch;

    /// <summary>Finds the touch-input package.</summary>
    protected override void Awake() => touch = World.GetService<TouchInput>();

    /// <summary>Shows the on-screen controls.</summary>
    protected override void OnEnable()
    {
        if (touch is not null) touch.OnScreenControlsVisible = true;
    }

    /// <summary>Hides the on-screen controls.</summary>
    protected override void OnDisable()
    {
        if (touch is not null) touch.OnScreenControlsVisible = false;
    }

    /// <summary>Gives the next scene the controls back.</summary>
    protected override void OnDestroy()
    {
        if (touch is not null) touch.OnScreenControlsVisible = true;
    }
}
