using System.Numerics;
using Raylib_cs;
using RlMaterial = Raylib_cs.Material;

namespace MissionShooter.Engine.Raylib;

/// <summary>
/// The lit program for a fixed number of point lights, with its uniform locations looked up once.
/// Per-camera values (lights, fog, eye) are given by <see cref="SetFrame"/> and uploaded when the
/// program is next bound (<see cref="Prepare"/>), so programs a camera never uses cost nothing;
/// per-draw values (surface, which lights reach the draw) only when they differ from the last draw.
/// </summary>
internal sealed unsafe class LitShader : IDisposable
{
    private readonly int uvTransformLoc, surfaceLoc, viewPosLoc, sunDirectionLoc, sunColorLoc, ambientLoc;
    private readonly int pointPositionRangeLoc, pointColorLoc, fogColorLoc, fogRangeLoc;
    private readonly Vector4[] framePositionRange = new Vector4[ShaderSources.MaxPointLights];
    private readonly Vector3[] frameColor = new Vector3[ShaderSources.MaxPointLights];
    private readonly Vector4[] drawPositionRange = new Vector4[ShaderSources.MaxPointLights];
    private readonly Vector3[] drawColor = new Vector3[ShaderSources.MaxPointLights];
    private int frameLights;
    private bool frameDirty;
    private Vector3 frameEye, frameSunDirection, frameSunColor, frameAmbient;
    private Vector4 frameFogColor;
    private Vector2 frameFogRange;
    private int lastLightMask = -1;
    private Vector4 lastUvTransform = new(float.NaN);
    private Vector3 lastSurface = new(float.NaN);

    /// <param name="instanced">Draws many copies of a mesh in one call, each with its own model matrix.</param>
    /// <param name="cutout">Discards texels below half alpha; only surfaces that have such texels need it.</param>
    /// <param name="pointLights">How many point lights every draw of this program is lit by (0 when not <paramref name="lit"/>).</param>
    /// <param name="lit">Lit and fogged; otherwise colour, texture and emission only (unlit and transparent surfaces).</param>
    /// <param name="form">What the meshes it draws are made of (<see cref="MeshForm"/>); flat normals count only when <paramref name="lit"/>.</param>
    public LitShader(bool instanced, bool cutout, int pointLights, bool lit = true, MeshForm form = MeshForm.VertexColors)
    {
        PointLights = pointLights;
        var flat = lit && (form & MeshForm.FlatNormals) != 0;
        var colored = (form & MeshForm.VertexColors) != 0;
        Shader = Raylib_cs.Raylib.LoadShaderFromMemory(ShaderSources.LitVertex(instanced, flat, colored, pointLights),
            ShaderSources.LitFragment(lit, cutout, pointLights, flat, colored));
        if (!Raylib_cs.Raylib.IsShaderValid(Shader) || Shader.Id == Rlgl.GetShaderIdDefault())
            throw new InvalidOperationException("the lit shader did not compile (see the raylib log above)");
        // raylib 5.5 binds the per-instance matrices at the location it keeps for the model matrix.
        if (instanced) Shader.Locs[(int)ShaderLocationIndex.MatrixModel] = Raylib_cs.Raylib.GetShaderLocationAttrib(Shader, "instanceTransform");
        uvTransformLoc = Loc("uvTransform");
        surfaceLoc = Loc("surface");
        viewPosLoc = Loc("viewPos");
        sunDirectionLoc = Loc("sunDirection");
        sunColorLoc = Loc("sunColor");
        ambientLoc = Loc("ambient");
        pointPositionRangeLoc = Loc("pointPositionInvRange");
        pointColorLoc = Loc("pointColor");
        fogColorLoc = Loc("fogColor");
        fogRangeLoc = Loc("fogRange");
        Material = Raylib_cs.Raylib.LoadMaterialDefault();
        Material.Shader = Shader;
    }

    /// <summary>The compiled program.</summary>
    public Shader Shader { get; }

    /// <summary>How many point lights every draw of this program is lit by.</summary>
    public int PointLights { get; }

    /// <summary>The raylib material every mesh draws with; its diffuse map carries the colour and texture of the draw.</summary>
    public RlMaterial Material;

    /// <summary>
    /// The camera's eye, sun, ambient, point lights (slot i = bit i of a light mask) and fog (its colour's
    /// w non-zero when on, its range from start to end), uploaded at the next <see cref="Prepare"/>.
    /// </summary>
    public void SetFrame(Vector3 eye, Vector3 sunDirection, Vector3 sunColor, Vector3 ambient,
        ReadOnlySpan<Vector4> pointPositionRange, ReadOnlySpan<Vector3> pointColor, Vector4 fogColor, Vector2 fogRange)
    {
        frameEye = eye;
        frameSunDirection = sunDirection;
        frameSunColor = sunColor;
        frameAmbient = ambient;
        frameFogColor = fogColor;
        frameFogRange = fogRange;
        frameLights = Math.Min(pointPositionRange.Length, ShaderSources.MaxPointLights);
        pointPositionRange[..frameLights].CopyTo(framePositionRange);
        pointColor[..frameLights].CopyTo(frameColor);
        lastLightMask = -1;
        frameDirty = true;
    }

    /// <summary>Uploads the values of the last <see cref="SetFrame"/> if they are not on the program yet; call before drawing with it.</summary>
    public void Prepare()
    {
        if (!frameDirty) return;
        frameDirty = false;
        Set(viewPosLoc, frameEye, ShaderUniformDataType.Vec3);
        Set(sunDirectionLoc, frameSunDirection, ShaderUniformDataType.Vec3);
        Set(sunColorLoc, frameSunColor, ShaderUniformDataType.Vec3);
        Set(ambientLoc, frameAmbient, ShaderUniformDataType.Vec3);
        Set(fogColorLoc, frameFogColor, ShaderUniformDataType.Vec4);
        Set(fogRangeLoc, ShaderSources.FogRange(frameFogRange.X, frameFogRange.Y, frameFogColor.W != 0f), ShaderUniformDataType.Vec2);
    }

    public void SetSurface(Vector4 uvTransform, Vector3 surface)
    {
        if (uvTransform != lastUvTransform)
        {
            Set(uvTransformLoc, uvTransform, ShaderUniformDataType.Vec4);
            lastUvTransform = uvTransform;
        }
        if (surface != lastSurface)
        {
            Set(surfaceLoc, surface, ShaderUniformDataType.Vec3);
            lastSurface = surface;
        }
    }

    /// <summary>
    /// Lights the next draws with the frame's point lights whose bits are set (bit i: slot i of
    /// <see cref="SetFrame"/>), the first <see cref="PointLights"/> of them; uploads only when the set changes.
    /// </summary>
    public void SetLightMask(int mask)
    {
        mask &= (1 << frameLights) - 1;
        if (mask == lastLightMask) return;
        lastLightMask = mask;
        var n = 0;
        for (var i = 0; i < frameLights && n < PointLights; i++)
        {
            if ((mask & (1 << i)) == 0) continue;
            var light = framePositionRange[i];
            drawPositionRange[n] = new Vector4(light.X, light.Y, light.Z, 1f / light.W);
            drawColor[n++] = frameColor[i];
        }
        if (n == 0) return;
        fixed (Vector4* p = drawPositionRange)
            Raylib_cs.Raylib.SetShaderValueV(Shader, pointPositionRangeLoc, p, ShaderUniformDataType.Vec4, n);
        fixed (Vector3* c = drawColor)
            Raylib_cs.Raylib.SetShaderValueV(Shader, pointColorLoc, c, ShaderUniformDataType.Vec3, n);
    }

    /// <summary>Unloads the program.</summary>
    public void Dispose() => Raylib_cs.Raylib.UnloadShader(Shader);

    private int Loc(string name) => Raylib_cs.Raylib.GetShaderLocation(Shader, name);

    private void Set<T>(int loc, T value, ShaderUniformDataType type) where T : unmanaged
    {
        if (loc >= 0) Raylib_cs.Raylib.SetShaderValue(Shader, loc, value, type);
    }
}
