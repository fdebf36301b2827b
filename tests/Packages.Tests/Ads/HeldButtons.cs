using MissionShooter.Engine;

namespace MissionShooter.Packages.Tests.Ads;

/// <summary>An input source that holds the named buttons every frame.</summary>
internal sealed class HeldButtons : IInputProvider
{
    public HashSet<string> Held { get; } = new();

    public void Poll(InputState state, World world)
    {
        foreach (var name in Held) state.SetButton(name, true);
    }
}
