using System.Runtime.InteropServices;

namespace MissionShooter.Engine.Raylib;

/// <summary>
/// Looks up OpenGL entry points rlgl does not wrap, in the system library that already holds raylib's
/// context.
/// </summary>
internal static class GlLibrary
{
    private static readonly string[] Names = { "libGL.so.1", "libGL.so", "libOpenGL.so.0" };

    /// <summary>The address of <paramref name="function"/>, or zero when no OpenGL library exports it.</summary>
    public static IntPtr Export(string function)
    {
        foreach (var name in Names)
        {
            if (NativeLibrary.TryLoad(name, out var lib) && NativeLibrary.TryGetExport(lib, function, out var fn)) return fn;
        }
        return IntPtr.Zero;
    }
}
