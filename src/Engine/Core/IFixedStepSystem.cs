namespace MissionShooter.Engine;

/// <summary>A simulation advanced once per physics step, after the FixedUpdate callbacks; it raises its own events.</summary>
public interface IFixedStepSystem
{
    /// <summary>Advances the simulation by one step of <paramref name="fixedDeltaTime"/> seconds.</summary>
    void Step(float fixedDeltaTime);
}
