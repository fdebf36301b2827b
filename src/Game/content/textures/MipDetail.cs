using System.Numerics;

namespace MissionShooter.Game.Content.Textures;

/// <summary>
/// One kind of detail over a surface's smooth colour, for <see cref="LayeredMips"/>: at each texel the
/// colour a value of 1 adds (<see cref="Amount"/>) and the value (<see cref="Value"/>), both row-major
/// at the full size; whether a smaller level sums its values keeping their spread (white grain, which
/// averaging would fade by half per level) or averages them (shapes larger than a texel); and the
/// strength of the detail at each mip level, 0 being the full image.
/// </summary>
public sealed record MipDetail(Vector4[] Amount, float[] Value, bool KeepSpread, Func<int, float> Strength);
