namespace MissionShooter.Game.Content.Textures;

/// <summary>
/// One kind of shading detail over a surface's smooth colour, for <see cref="LayeredMips"/>: the value
/// at each texel (row-major, full size), which at strength s scales the colour channels by 1 + value x s;
/// whether a smaller level sums its values keeping their spread (white grain, which averaging would fade
/// by half per level) or averages them (shapes larger than a texel); and the strength at each mip level,
/// 0 being the full image.
/// </summary>
/// <param name="Value">The detail's value at each texel of the full image, row-major.</param>
/// <param name="KeepSpread">Whether a smaller level keeps the spread of its values instead of averaging them.</param>
/// <param name="Strength">The detail's strength at a mip level, 0 being the full image.</param>
public sealed record MipDetail(float[] Value, bool KeepSpread, Func<int, float> Strength);
