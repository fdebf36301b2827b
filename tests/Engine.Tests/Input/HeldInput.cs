namespace MissionShooter.Engine.Tests.Input;

/// <summary>Holds one button and one axis every frame while <see cref="On"/>.</summary>
internal sealed class HeldInput : IInputProvider
{
    public bool On { get; set; } = true;

    public void Poll(InputState state, World world)
    {
        state.SetButton("Fire1", On);
        state.SetAxis("Horizontal", On ? 1f : 0f);
        state.SetKey(KeyCodes.Escape, On);
    }
}
