using System.Numerics;
using MissionShooter.Engine;

namespace MissionShooter.Packages.Minimap;

/// <summary>
/// A round radar in a corner of the screen, drawn into <see cref="World.Screen"/> every frame its
/// object is active: the tracked centre as an arrow in the middle, every enabled marker of the world
/// within <see cref="RangeMetres"/> at its place, and markers out of range pinned to the rim along
/// their bearing. Heading-up by default (see <see cref="MinimapOrientation"/>), with an "N" on the rim.
/// </summary>
public sealed class Minimap : Behaviour
{
    /// <summary>Screen-list layer of the radar: under the interface's canvases.</summary>
    public const int DefaultLayer = 950;
    /// <summary>The letter drawn on the rim where north lies.</summary>
    public const string NorthLabel = "N";

    /// <summary>The tracked centre: position and, unless <see cref="HeadingSource"/> is set, heading.</summary>
    public Transform? Target;
    /// <summary>Where the heading is read when it differs from the body (for example the look camera).</summary>
    public Transform? HeadingSource;
    /// <summary>Whether the panel turns with the tracked centre or keeps north up.</summary>
    public MinimapOrientation Orientation = MinimapOrientation.HeadingUp;
    /// <summary>The screen corner the radar sits in.</summary>
    public MinimapCorner Corner = MinimapCorner.TopRight;
    /// <summary>World distance from the centre to the rim, metres; markers farther away are pinned to the rim.</summary>
    public float RangeMetres = 40f;
    /// <summary>Radius of the round panel in window pixels.</summary>
    public float RadiusPixels = 80f;
    /// <summary>Gap between the panel and the window edges, pixels.</summary>
    public float MarginPixels = 16f;
    /// <summary>Moves the centre from its corner place, in window pixels (x right, y down).</summary>
    public Vector2 OffsetPixels;
    /// <summary>Screen-list layer the panel draws at; its rim and markers go just above it.</summary>
    public int Layer = DefaultLayer;
    /// <summary>Fill of the round panel.</summary>
    public Color PanelColor = new(0.05f, 0.08f, 0.06f, 0.7f);
    /// <summary>Colour of the rim and the north letter.</summary>
    public Color RimColor = new(0.75f, 0.85f, 0.75f, 0.9f);
    /// <summary>Colour of the grid inside the panel: the half-range ring and the cross through the centre.</summary>
    public Color GridColor = new(0.5f, 0.7f, 0.5f, 0.35f);
    /// <summary>Colour of the centre's arrow.</summary>
    public Color CentreColor = MinimapStyle.PlayerColor;

    private const float RimThickness = 2f;
    private const float RimInset = 4f;
    private const float ArrowLength = 9f;
    private const float ArrowHalfWidth = 6f;
    private const float NorthFontSize = 14f;
    private const float OutOfRangeAlpha = 0.6f;

    private MinimapMarkerSet? markers;

    /// <summary>Finds the world's marker set.</summary>
    protected override void Awake() => markers = MinimapMarkerSet.For(World);

    /// <summary>The radar's centre in window pixels for the current window size.</summary>
    public Vector2 ScreenCentre
    {
        get
        {
            var w = World.Display.Width;
            var h = World.Display.Height;
            var inset = MarginPixels + RadiusPixels;
            var x = Corner is MinimapCorner.TopLeft or MinimapCorner.BottomLeft ? inset : w - inset;
            var y = Corner is MinimapCorner.TopLeft or MinimapCorner.TopRight ? inset : h - inset;
            return new Vector2(x, y) + OffsetPixels;
        }
    }

    /// <summary>Heading of the tracked centre in degrees (0 north, 90 east).</summary>
    public float Heading
    {
        get
        {
            var source = Exists(HeadingSource?.GameObject) ? HeadingSource : Target;
            return source is not null && Exists(source.GameObject) ? RadarMath.HeadingDegrees(source.Forward) : 0f;
        }
    }

    /// <summary>Where a world position is drawn now, relative to <see cref="ScreenCentre"/>.</summary>
    public RadarPoint Project(Vector3 world)
    {
        var centre = Target is not null && Exists(Target.GameObject) ? Target.Position : Vector3.Zero;
        return RadarMath.Project(centre, Heading, world, RangeMetres, RadiusPixels, Orientation, RadiusPixels - RimInset);
    }

    /// <summary>Draws the panel, the markers and the centre's arrow for this frame.</summary>
    protected override void LateUpdate()
    {
        var screen = World.Screen;
        var c = ScreenCentre;
        screen.Circle(Layer, c, RadiusPixels, PanelColor);
        screen.Ring(Layer, c, RadiusPixels * 0.5f, 1f, GridColor);
        screen.Line(Layer, c - new Vector2(RadiusPixels, 0f), c + new Vector2(RadiusPixels, 0f), GridColor);
        screen.Line(Layer, c - new Vector2(0f, RadiusPixels), c + new Vector2(0f, RadiusPixels), GridColor);
        screen.Ring(Layer + 1, c, RadiusPixels, RimThickness, RimColor);

        var heading = Heading;
        var north = RadarMath.Project(Vector3.Zero, heading, new Vector3(0f, 0f, 1f), 1f, RadiusPixels, Orientation).Offset;
        screen.Text(Layer + 1, NorthLabel, c + north - new Vector2(NorthFontSize, NorthFontSize), new Vector2(NorthFontSize * 2f, NorthFontSize * 2f),
            NorthFontSize, RimColor, TextAlign.Center);

        if (Target is not null && Exists(Target.GameObject) && markers is not null) DrawMarkers(screen, c, Target);
        DrawArrow(screen, c, RadarMath.ArrowDirection(heading, Orientation));
    }

    private void DrawMarkers(ScreenDrawList screen, Vector2 c, Transform target)
    {
        for (var i = 0; i < markers!.Count; i++)
        {
            var m = markers[i];
            if (!m.IsActiveAndEnabled || ReferenceEquals(m.GameObject, target.GameObject)) continue;
            var p = Project(m.Transform.Position);
            var colour = p.Clamped ? m.Color.WithAlpha(m.Color.A * OutOfRangeAlpha) : m.Color;
            DrawIcon(screen, Layer + 1, c + p.Offset, m.Shape, m.Size, colour);
        }
    }

    /// <summary>Draws one icon centred on <paramref name="at"/>.</summary>
    public static void DrawIcon(ScreenDrawList screen, int layer, Vector2 at, MarkerShape shape, float size, Color colour)
    {
        switch (shape)
        {
            case MarkerShape.Square:
                screen.Rect(layer, at - new Vector2(size, size), new Vector2(size * 2f, size * 2f), colour);
                break;
            case MarkerShape.Ring:
                screen.Ring(layer, at, size, 2f, colour);
                break;
            case MarkerShape.Cross:
                screen.Line(layer, at - new Vector2(size, size), at + new Vector2(size, size), colour, 2f);
                screen.Line(layer, at + new Vector2(-size, size), at + new Vector2(size, -size), colour, 2f);
                break;
            case MarkerShape.Diamond:
                var top = at + new Vector2(0f, -size);
                var right = at + new Vector2(size, 0f);
                var bottom = at + new Vector2(0f, size);
                var left = at + new Vector2(-size, 0f);
                screen.Line(layer, top, right, colour, 2f);
                screen.Line(layer, right, bottom, colour, 2f);
                screen.Line(layer, bottom, left, colour, 2f);
                screen.Line(layer, left, top, colour, 2f);
                break;
            default:
                screen.Circle(layer, at, size, colour);
                break;
        }
    }

    private void DrawArrow(ScreenDrawList screen, Vector2 c, Vector2 dir)
    {
        var side = new Vector2(-dir.Y, dir.X);
        var tip = c + dir * ArrowLength;
        var back = c - dir * (ArrowLength * 0.6f);
        var l = back + side * ArrowHalfWidth;
        var r = back - side * ArrowHalfWidth;
        screen.Line(Layer + 2, tip, l, CentreColor, 2f);
        screen.Line(Layer + 2, l, c, CentreColor, 2f);
        screen.Line(Layer + 2, c, r, CentreColor, 2f);
        screen.Line(Layer + 2, r, tip, CentreColor, 2f);
    }
}
