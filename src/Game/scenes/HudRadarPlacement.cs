using System.Numerics;
using MissionShooter.Engine;
using MissionShooter.Engine.UI;
using MissionShooter.Packages.Minimap;

namespace MissionShooter.Game.Scenes;

/// <summary>
/// Keeps the radar where the HUD lays it out: a centre and radius in the HUD's reference units,
/// turned into window pixels with the HUD canvas's scale every frame, before the radar draws.
/// </summary>
public sealed class HudRadarPlacement : Behaviour
{
    /// <summary>The radar placed.</summary>
    public Minimap? radar;
    /// <summary>Centre from the top-left corner, in reference units.</summary>
    public Vector2 centre;
    /// <summary>Radius of the radar, reference units.</summary>
    public float radius = 72f;

    /// <summary>Turns the layout into window pixels for this frame's display size.</summary>
    protected override void Update()
    {
        if (!Exists(radar)) return;
        var display = World.Display;
        var scale = Canvas.FitScale(Canvas.DefaultReferenceResolution, display.Width, display.Height);
        var r = radius * scale;
        radar.Corner = MinimapCorner.TopLeft;
        radar.MarginPixels = 0f;
        radar.RadiusPixels = r;
        radar.OffsetPixels = centre * scale - new Vector2(r, r);
    }
}
