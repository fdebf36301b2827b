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

    protected override void Awake() => touch = World.GetService<TouchInput>();

    protected override void OnEnable()
    {
        if (touch is not null) touch.OnScreenControlsVisible = true;
    }

    protected override void OnDisable()
    {
        if (touch is not null) touch.OnScreenControlsVisible = false;
    }

    protected override void OnDestroy()
    {
        if (touch is not null) touch.OnScreenControlsVisible = true;
    }
}
