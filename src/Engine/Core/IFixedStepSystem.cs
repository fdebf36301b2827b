namespace MissionShooter.Engine;

/// <summary>A simulation advanced once per physics step, after the FixedUpdate callbacks; it raises its own events.</summary>
public interface IFixedStepSystem
{
    void Step(float fixedDeltaTime);
}
