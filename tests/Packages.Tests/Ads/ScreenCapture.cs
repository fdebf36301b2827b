/*
 * Each render replaces what the previous frame left, so a test must run a frame after a change
 * before reading the capture.
 */
using MissionShooter.Engine;

namespace MissionShooter.Packages.Tests.Ads;

/// <summary>A renderer that keeps the texts of the last frame's screen drawing, with their layers.</summary>
internal sealed class ScreenCapture : IRenderer
{
    public List<(int Layer, string Text)> Texts { get; } = new();

    /// <summary>
    /// Counts draw commands of every kind, so zero means an empty screen, while Texts can be empty
    /// with shapes still drawn.
    /// </summary>
    public int Commands { get; private set; }

    public void Render(World world)
    {
        Texts.Clear();
        Commands = world.Screen.Count;
        for (var i = 0; i < world.Screen.Count; i++)
        {
            ref readonly var c = ref world.Screen[i];
            if (c.Kind == DrawCommandKind.Text && c.Text is not null) Texts.Add((c.Layer, c.Text));
        }
    }

    public bool Shows(string text)
    {
        foreach (var t in Texts)
            if (t.Text == text) return true;
        return false;
    }
}
