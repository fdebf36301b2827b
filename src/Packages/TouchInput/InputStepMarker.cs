using MissionShooter.Engine;

namespace MissionShooter.Packages.TouchInput;

/// <summary>Tells the package that the world's input step ran, so its derived readings are due.</summary>
internal sealed class InputStepMarker : IInputProvider
{
    private readonly TouchInput owner;

    public InputStepMarker(TouchInput owner) => this.owner = owner;

    public void Poll(InputState state, World world) => owner.OnInputStep(world);
}
