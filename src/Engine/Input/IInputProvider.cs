namespace MissionShooter.Engine;

/// <summary>A source of input (devices, on-screen controls, a script) asked once per frame to write its values.</summary>
public interface IInputProvider
{
    /// <summary>Writes this frame's axes, buttons and keys into <paramref name="state"/>.</summary>
    void Poll(InputState state, World world);
}
