using Raylib_cs;

namespace MissionShooter.Engine.Raylib;

/// <summary>
/// Clears the depth buffer and nothing else, so a camera can draw over what earlier cameras drew.
/// rlgl only clears colour and depth together, so this calls OpenGL's glClear from the system
/// library that already holds raylib's context.
/// </summary>
internal static unsafe class GlDepthClear
{
    private const uint DepthBufferBit = 0x00000100;
    private static readonly delegate* unmanaged<uint, void> glClear = (delegate* unmanaged<uint, void>)GlLibrary.Export("glClear");

    public static bool Available => glClear != null;

    public static void Clear()
    {
        Rlgl.DrawRenderBatchActive();
        if (glClear != null) glClear(DepthBufferBit);
    }
}
