using Raylib_cs;

namespace MissionShooter.Engine.Raylib;

/// <summary>
/// Clears the target's buffers with OpenGL's glClear from the system library that already holds
/// raylib's context: rlgl only clears colour and depth together, and neither of its clears takes the
/// stencil. The window's depth and stencil share one 32-bit word per pixel, so a depth-only clear makes
/// the software GL keep the stencil bits of every word one by one, while clearing both lets it fill the
/// words outright. Nothing draws with stencil, so clearing it changes no pixel.
/// </summary>
internal static unsafe class GlClear
{
    private const uint DepthBufferBit = 0x00000100;
    private const uint StencilBufferBit = 0x00000400;
    private const uint ColorBufferBit = 0x00004000;
    private static readonly delegate* unmanaged<uint, void> glClear = (delegate* unmanaged<uint, void>)GlLibrary.Export("glClear");

    /// <summary>Clears depth and stencil, so a camera can draw over what earlier cameras drew.</summary>
    public static void Depth()
    {
        Rlgl.DrawRenderBatchActive();
        if (glClear != null) glClear(DepthBufferBit | StencilBufferBit);
    }

    /// <summary>Clears colour to <paramref name="color"/> and depth and stencil, as raylib's ClearBackground would colour and depth.</summary>
    public static void All(Raylib_cs.Color color)
    {
        if (glClear == null)
        {
            RL.ClearBackground(color);
            return;
        }
        Rlgl.DrawRenderBatchActive();
        Rlgl.ClearColor(color.R, color.G, color.B, color.A);
        glClear(ColorBufferBit | DepthBufferBit | StencilBufferBit);
    }
}
