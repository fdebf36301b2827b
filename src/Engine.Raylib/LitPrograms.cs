using System.Numerics;

namespace MissionShooter.Engine.Raylib;

/// <summary>
/// The renderer's mesh programs: one lit program per point-light count (0 to <see cref="ShaderSources.MaxPointLights"/>)
/// and one unlit, each for single and instanced draws, plain and cutout, so a draw runs the code of exactly
/// the lights that reach it and an unlit draw none of the lighting; and each of those per <see cref="MeshForm"/>,
/// so a flat-faced mesh gets its sun light from its vertices and a mesh without vertex colours interpolates none.
/// Only the smooth, coloured programs are compiled up front; the plain programs of the other forms one a
/// frame (<see cref="WarmOne"/>), so they are ready before a mission needs them without holding up the
/// window's first frame, and any still missing (and the cutout ones: no opaque surface of a mission needs
/// those) at their first use.
/// </summary>
internal sealed class LitPrograms : IDisposable
{
    private const int Counts = ShaderSources.MaxPointLights + 1;
    // Per instanced/cutout pair and mesh form: the lit programs by light count, then the unlit one.
    private const int Slots = Counts + 1;
    private const int Forms = 4;
    private readonly LitShader?[] programs = new LitShader?[4 * Forms * Slots];
    private Vector3 eye, sunDirection, sunColor, ambient;
    private readonly Vector4[] positionRange = new Vector4[ShaderSources.MaxPointLights];
    private readonly Vector3[] color = new Vector3[ShaderSources.MaxPointLights];
    private int lights;
    private int warmed;
    // The plain programs of the other forms, in the order a scene most likely needs them.
    private static readonly (bool Instanced, bool Lit, int Lights, MeshForm Form)[] WarmList = BuildWarmList();
    private Vector4 fogColor;
    private Vector2 fogRange;

    /// <summary>Compiles the plain programs; the window must be open.</summary>
    public LitPrograms()
    {
        for (var n = 0; n < Counts; n++)
        {
            Make(instanced: false, cutout: false, lit: true, n, MeshForm.VertexColors);
            Make(instanced: true, cutout: false, lit: true, n, MeshForm.VertexColors);
        }
        Make(instanced: false, cutout: false, lit: false, 0, MeshForm.VertexColors);
        Make(instanced: true, cutout: false, lit: false, 0, MeshForm.VertexColors);
    }

    /// <summary>raylib's 1x1 white texture, bound where a material has none.</summary>
    public unsafe Raylib_cs.Texture2D White => programs[Index(false, false, true, 0, MeshForm.VertexColors)]!.Material.Maps[0].Texture;

    /// <summary>
    /// With <paramref name="lit"/>, the program lit by the lights of <paramref name="lightMask"/> (bits of the
    /// slots given to <see cref="SetFrame"/>), with the light set applied; without, the unlit program (the mask is ignored).
    /// Each for meshes of <paramref name="form"/> (flat normals only matter to the lit ones).
    /// </summary>
    public LitShader For(bool instanced, bool cutout, bool lit, int lightMask, MeshForm form)
    {
        lightMask = lit ? lightMask & ((1 << lights) - 1) : 0;
        if (!lit) form &= ~MeshForm.FlatNormals;
        var n = BitOperations.PopCount((uint)lightMask);
        var program = programs[Index(instanced, cutout, lit, n, form)] ?? Make(instanced, cutout, lit, n, form);
        program.Prepare();
        program.SetLightMask(lightMask);
        return program;
    }

    /// <summary>Makes the next plain program of <see cref="WarmList"/> not made yet, if any; one a frame, between frames.</summary>
    public void WarmOne()
    {
        while (warmed < WarmList.Length)
        {
            var (instanced, lit, n, form) = WarmList[warmed++];
            if (programs[Index(instanced, false, lit, n, form)] is not null) continue;
            Make(instanced, false, lit, n, form);
            return;
        }
    }

    /// <summary>Gives every program the camera's eye, sun, ambient, point lights and fog (uploaded when each is next used).</summary>
    public void SetFrame(Vector3 eye, Vector3 sunDirection, Vector3 sunColor, Vector3 ambient,
        ReadOnlySpan<Vector4> pointPositionRange, ReadOnlySpan<Vector3> pointColor, Vector4 fogColor, Vector2 fogRange)
    {
        this.eye = eye;
        this.sunDirection = sunDirection;
        this.sunColor = sunColor;
        this.ambient = ambient;
        this.fogColor = fogColor;
        this.fogRange = fogRange;
        lights = Math.Min(pointPositionRange.Length, ShaderSources.MaxPointLights);
        pointPositionRange[..lights].CopyTo(positionRange);
        pointColor[..lights].CopyTo(color);
        for (var i = 0; i < programs.Length; i++) programs[i]?.SetFrame(eye, sunDirection, sunColor, ambient, pointPositionRange, pointColor, fogColor, fogRange);
    }

    /// <summary>Unloads every compiled program.</summary>
    public void Dispose()
    {
        for (var i = 0; i < programs.Length; i++) programs[i]?.Dispose();
    }

    private static (bool, bool, int, MeshForm)[] BuildWarmList()
    {
        var list = new List<(bool, bool, int, MeshForm)>();
        foreach (var form in new[] { MeshForm.FlatNormals, MeshForm.None, MeshForm.FlatNormals | MeshForm.VertexColors })
        {
            for (var n = 0; n < Counts; n++)
            {
                list.Add((false, true, n, form));
                list.Add((true, true, n, form));
            }
        }
        list.Add((false, false, 0, MeshForm.None));
        list.Add((true, false, 0, MeshForm.None));
        return list.ToArray();
    }

    private static int Index(bool instanced, bool cutout, bool lit, int lightCount, MeshForm form) =>
        ((((instanced ? 2 : 0) + (cutout ? 1 : 0)) * Forms) + (int)form) * Slots + (lit ? lightCount : Counts);

    private LitShader Make(bool instanced, bool cutout, bool lit, int lightCount, MeshForm form)
    {
        var program = new LitShader(instanced, cutout, lightCount, lit, form);
        program.SetFrame(eye, sunDirection, sunColor, ambient, positionRange.AsSpan(0, lights), color.AsSpan(0, lights), fogColor, fogRange);
        programs[Index(instanced, cutout, lit, lightCount, form)] = program;
        return program;
    }
}
