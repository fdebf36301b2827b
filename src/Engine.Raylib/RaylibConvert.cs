using System.Numerics;
using RlColor = Raylib_cs.Color;

namespace MissionShooter.Engine.Raylib;

/// <summary>
/// Conversions at the boundary to raylib. raylib's matrices are column-vector matrices stored so
/// that a <see cref="Matrix4x4"/> holding one reads as the transpose of the System.Numerics matrix
/// of the same transform: every engine matrix is transposed once on its way in.
/// </summary>
internal static class RaylibConvert
{
    public static RlColor ToRaylib(Color c) => new(ToByte(c.R), ToByte(c.G), ToByte(c.B), ToByte(c.A));

    public static Matrix4x4 ToRaylib(in Matrix4x4 numerics) => Matrix4x4.Transpose(numerics);

    public static Vector3 Rgb(Color c) => new(c.R, c.G, c.B);

    private static byte ToByte(float v) => (byte)(MathUtil.Clamp01(v) * 255f + 0.5f);
}
