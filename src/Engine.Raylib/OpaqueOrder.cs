namespace MissionShooter.Engine.Raylib;

/// <summary>
/// The order opaque draws go in: nearest first, so the depth test rejects hidden fragments before they
/// are shaded; backdrops (the ground, the outer walls: bounding spheres so large their distance says
/// nothing) after everything that stands in front of them; surfaces with a cutout last, because they
/// shade every fragment before the depth test anyway and would only hide less.
/// </summary>
internal static class OpaqueOrder
{
    /// <summary>A mesh whose bounding sphere is larger than this, in metres, is drawn as a backdrop.</summary>
    public const float BackdropRadius = 30f;

    /// <summary>Keys of one rank differ by less than this; the next rank starts here.</summary>
    private const float RankSpan = 1e6f;

    /// <summary>Sort key, ascending: rank first (ordinary, backdrop, cutout), then the distance from the eye.</summary>
    public static float Key(float distance, float radius, bool cutout)
    {
        var rank = cutout ? 2 : radius > BackdropRadius ? 1 : 0;
        return rank * RankSpan + Math.Clamp(distance, 0f, RankSpan * 0.5f);
    }
}
