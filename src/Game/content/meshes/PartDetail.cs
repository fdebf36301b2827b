namespace MissionShooter.Game.Content.Meshes;

/// <summary>
/// How finely a part is modelled for a figure seen from at least <see cref="From"/> metres (through a
/// 60 degree view, 1080 rows): round parts get the fewest segments whose flats stay within
/// <see cref="ChordPixels"/> of the true outline, never more than the full model's; bevels narrower
/// than <see cref="BevelPixels"/> become sharp edges. Level 0 (from 0 m) is the full model.
/// </summary>
/// <param name="Level">Index of the level, 0 for the full model; it names the meshes.</param>
/// <param name="From">Least distance the level is seen from, m, through a 60 degree view.</param>
public readonly record struct PartDetail(int Level, float From)
{
    /// <summary>Rows of the view the pixel budgets are reckoned in.</summary>
    public const float ViewRows = 1080f;

    /// <summary>Most a flat of a round part may sit inside its true outline on screen, px.</summary>
    public const float ChordPixels = 0.75f;

    /// <summary>Least width on screen a rounded edge keeps its rounding at, px.</summary>
    public const float BevelPixels = 2.5f;

    /// <summary>Fewest segments around a round part.</summary>
    public const int MinSegments = 4;

    private static readonly float pixelsPerMetreAtOne = ViewRows / (2f * MathF.Tan(MathF.PI / 6f));

    /// <summary>The full model, for every distance.</summary>
    public static PartDetail Full => new(0, 0f);

    /// <summary>Screen pixels one metre covers at <see cref="From"/>; infinite for the full model.</summary>
    public float PixelsPerMetre => From > 0f ? pixelsPerMetreAtOne / From : float.PositiveInfinity;

    /// <summary>Segments around a part of <paramref name="radius"/> modelled with <paramref name="full"/>: an even count, so front and back match.</summary>
    public int Segments(float radius, int full)
    {
        if (From <= 0f || full <= MinSegments) return full;
        // A flat spanning 2*pi/n sits r*(1 - cos(pi/n)) inside the circle at its middle.
        var allowed = ChordPixels / (radius * PixelsPerMetre);
        if (allowed >= 1f) return Math.Min(full, MinSegments);
        var n = (int)MathF.Ceiling(MathF.PI / MathF.Acos(1f - allowed));
        n += n & 1;
        return Math.Clamp(n, MinSegments, full);
    }

    /// <summary>Bands from pole to pole (or per cap) for a part whose <paramref name="fullSegments"/> became <paramref name="segments"/>.</summary>
    public static int Rings(int full, int fullSegments, int segments, int least) =>
        segments >= fullSegments ? full : Math.Clamp((int)MathF.Round(full * segments / (float)fullSegments), least, full);

    /// <summary>The bevel radius kept: the full one while it is wide enough to see, else none.</summary>
    public float Bevel(float bevel) => bevel * PixelsPerMetre >= BevelPixels ? bevel : 0f;

    /// <summary>The mesh name for this level: the full model's own name at level 0.</summary>
    public string Name(string full) => Level == 0 ? full : MeshNames.Farther(full, Level);
}
