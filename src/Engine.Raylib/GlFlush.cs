using Raylib_cs;

namespace MissionShooter.Engine.Raylib;

/// <summary>
/// Sends what rlgl and OpenGL hold so far to be drawn, without waiting for it: a software GL
/// rasterises a batch of draws only once it is flushed, so a flush partway through a pass lets its
/// rasteriser threads work on the first part while this thread prepares the rest.
/// </summary>
internal static unsafe class GlFlush
{
    private static readonly delegate* unmanaged<void> glFlush = (delegate* unmanaged<void>)GlLibrary.Export("glFlush");

    /// <summary>Flushes rlgl's batch and then OpenGL; does nothing more when glFlush cannot be found.</summary>
    public static void Flush()
    {
        Rlgl.DrawRenderBatchActive();
        if (glFlush != null) glFlush();
    }
}
