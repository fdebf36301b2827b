using System.Runtime.InteropServices;
using Raylib_cs;

namespace MissionShooter.Engine.Raylib;

/// <summary>
/// Sends what rlgl and OpenGL hold so far to be drawn, without waiting for it: a software GL
/// rasterises a batch of draws only once it is flushed, so a flush partway through a pass lets its
/// rasteriser threads work on the first part while this thread prepares the rest.
/// </summary>
internal static unsafe class GlFlush
{
    private static readonly delegate* unmanaged<void> glFlush = Load();

    /// <summary>Flushes rlgl's batch and then OpenGL; does nothing more when glFlush cannot be found.</summary>
    public static void Flush()
    {
        Rlgl.DrawRenderBatchActive();
        if (glFlush != null) glFlush();
    }

    private static delegate* unmanaged<void> Load()
    {
        foreach (var name in new[] { "libGL.so.1", "libGL.so", "libOpenGL.so.0" })
        {
            if (NativeLibrary.TryLoad(name, out var lib) && NativeLibrary.TryGetExport(lib, "glFlush", out var fn))
                return (delegate* unmanaged<void>)fn;
        }
        return null;
    }
}
