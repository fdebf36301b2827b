namespace MissionShooter.Engine.Raylib;

/// <summary>GLSL 330 programs of the renderer. All lighting happens in the engine's world axes.</summary>
internal static class ShaderSources
{
    public const int MaxPointLights = 8;

    /// <summary>
    /// The mesh vertex program. With <paramref name="flat"/> (a mesh whose normals are the same at the three
    /// corners of every triangle) it works out the sun, ambient and bounce light once per vertex and hands
    /// it on flat, with the normal flat too when <paramref name="pointLights"/> need it per fragment; the
    /// three corners give the same value, so the fragment sees what it would have worked out itself.
    /// Without <paramref name="colored"/> (no vertex colours, or all white) it passes no colour: white
    /// multiplies by one. The instanced form takes each copy's model matrix as a per-instance attribute.
    /// </summary>
    public static string LitVertex(bool instanced, bool flat, bool colored, int pointLights)
    {
        var normalOut = !flat ? "out vec3 fragNormal;"
            : "flat out vec3 fragLight;" + (pointLights > 0 ? "\nflat out vec3 fragNormal;" : "");
        var normalSet = !flat ? "fragNormal = n;"
            : "float towardSun = dot(n, -sunDirection);\n    fragLight = SUN_LIGHT;" + (pointLights > 0 ? "\n    fragNormal = n;" : "");
        return (instanced ? LitInstancedVertexTemplate : LitVertexTemplate)
            .Replace("COLOR_IN", colored ? "in vec4 vertexColor;" : "")
            .Replace("COLOR_OUT", colored ? "out vec4 fragColor;" : "")
            .Replace("COLOR_SET", colored ? "fragColor = vertexColor;" : "")
            .Replace("SUN_UNIFORMS", flat ? "uniform vec3 sunDirection;\nuniform vec3 sunColor;\nuniform vec3 ambient;" : "")
            .Replace("NORMAL_OUT", normalOut)
            .Replace("NORMAL_SET", normalSet)
            .Replace("SUN_LIGHT", SunLight)
            .Replace("FILL_UP", Glsl(AmbientFromAbove)).Replace("FILL_SIDE", Glsl(AmbientSkyTilt)).Replace("FILL_BACK", Glsl(SunBounce));
    }

    private const string LitVertexTemplate = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec3 vertexNormal;
        COLOR_IN
        uniform mat4 mvp;
        uniform mat4 matModel;
        uniform mat4 matNormal;
        uniform vec4 uvTransform;
        SUN_UNIFORMS
        out vec3 fragPosition;
        out vec2 fragTexCoord;
        COLOR_OUT
        NORMAL_OUT
        void main()
        {
            fragPosition = vec3(matModel * vec4(vertexPosition, 1.0));
            fragTexCoord = vertexTexCoord * uvTransform.xy + uvTransform.zw;
            COLOR_SET
            vec3 n = normalize(vec3(matNormal * vec4(vertexNormal, 0.0)));
            NORMAL_SET
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    // raylib's instanced draw feeds each instance's model matrix as a per-instance attribute.
    // The cofactor matrix is the inverse transpose up to a factor, which the normalize removes;
    // the sign of the determinant keeps mirrored instances facing the right way.
    private const string LitInstancedVertexTemplate = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec3 vertexNormal;
        COLOR_IN
        in mat4 instanceTransform;
        uniform mat4 mvp;
        uniform vec4 uvTransform;
        SUN_UNIFORMS
        out vec3 fragPosition;
        out vec2 fragTexCoord;
        COLOR_OUT
        NORMAL_OUT
        void main()
        {
            vec4 world = instanceTransform * vec4(vertexPosition, 1.0);
            fragPosition = world.xyz;
            fragTexCoord = vertexTexCoord * uvTransform.xy + uvTransform.zw;
            COLOR_SET
            mat3 m = mat3(instanceTransform);
            mat3 cofactor = mat3(cross(m[1], m[2]), cross(m[2], m[0]), cross(m[0], m[1]));
            vec3 n = normalize(cofactor * vertexNormal) * sign(determinant(m));
            NORMAL_SET
            gl_Position = mvp * world;
        }
        """;

    // The sun, ambient and bounce light of a face with unit normal n (towardSun = dot(n, -sunDirection)).
    // Faces turned from the sun still get a share of it back as sky and ground bounce, so shaded sides
    // show their shape instead of one flat ambient tone.
    private const string SunLight =
        "ambient * (FILL_UP + FILL_SIDE * n.y) + sunColor * (max(towardSun, 0.0) + FILL_BACK * max(-towardSun, 0.0))";

    /// <summary>
    /// The mesh fragment program: with <paramref name="lit"/>, lit by the sun, ambient and exactly
    /// <paramref name="pointLights"/> point lights (0 to <see cref="MaxPointLights"/>) and fogged; without,
    /// colour and texture brightened by the emission only (no point lights allowed). With
    /// <paramref name="cutout"/> it discards texels below half alpha (bullet marks, decals). Without a
    /// discard the software rasteriser tests depth before shading, so fragments hidden by nearer
    /// surfaces cost almost nothing. <paramref name="flat"/> and <paramref name="colored"/> take what
    /// the vertex program of the same form (<see cref="LitVertex"/>) hands on.
    /// </summary>
    public static string LitFragment(bool lit, bool cutout, int pointLights, bool flat = false, bool colored = true)
    {
        if (pointLights is < 0 or > MaxPointLights || (!lit && pointLights > 0)) throw new ArgumentOutOfRangeException(nameof(pointLights));
        if (flat && !lit) throw new ArgumentException("an unlit program takes no light from its vertices", nameof(flat));
        var lights = new System.Text.StringBuilder();
        for (var i = 0; i < pointLights; i++) lights.Append("POINT_LIGHT(").Append(i).Append(") ");
        var arrays = pointLights == 0 ? "" : $"uniform vec4 pointPositionInvRange[{pointLights}];\nuniform vec3 pointColor[{pointLights}];";
        var normalIn = !lit ? "" : !flat ? "in vec3 fragNormal;\nuniform vec3 sunDirection;\nuniform vec3 sunColor;\nuniform vec3 ambient;"
            : "flat in vec3 fragLight;" + (pointLights > 0 ? "\nflat in vec3 fragNormal;" : "");
        return LitFragmentTemplate
            .Replace("SHADING", !lit ? UnlitShading : flat ? FlatLitShading : LitShading)
            .Replace("LIT_END", LitEnd)
            .Replace("NORMAL_FOR_LIGHTS", pointLights > 0 ? "vec3 n = fragNormal;" : "")
            .Replace("CUTOUT", !cutout ? "" : lit ? "if (base.a < 0.5) discard;" : "if (surface.z < 0.5 && base.a < 0.5) discard;")
            .Replace("ALPHA", lit ? "1.0" : "surface.z > 0.5 ? base.a : 1.0")
            .Replace("COLOR_IN", colored ? "in vec4 fragColor;" : "")
            .Replace("TINT", colored ? " * fragColor" : "")
            .Replace("NORMAL_IN", normalIn)
            .Replace("LIGHT_ARRAYS", arrays)
            .Replace("POINT_LIGHTS", lights.ToString())
            .Replace("SUN_LIGHT", SunLight)
            .Replace("FILL_UP", Glsl(AmbientFromAbove)).Replace("FILL_SIDE", Glsl(AmbientSkyTilt)).Replace("FILL_BACK", Glsl(SunBounce));
    }

    /// <summary>
    /// The fog uniform of the lit programs: x = where the fog starts, y = how much of it one unit further
    /// adds, zero when fog is off, so the program multiplies where it would divide by a value of the draw.
    /// </summary>
    public static System.Numerics.Vector2 FogRange(float start, float end, bool enabled) =>
        new(start, enabled ? 1f / MathF.Max(end - start, 0.0001f) : 0f);

    // surface: x = emission, y = 1 when lit and fogged (the program of the draw's kind is picked per
    // draw, so no program branches on it), z = 1 when alpha-blended (never for a lit program). A lit
    // program runs a fixed number of point lights, those that can reach what the draw covers (the
    // renderer picks them per draw and the program of that count), unrolled with constant indices and
    // no branch: the software rasteriser runs both sides of a branch, even on a uniform, under a mask,
    // and a loop index into the uniform arrays makes it fetch each light per fragment instead of once
    // per draw. pointPositionInvRange.w is 1 / range, and a light's fade clamps to 0 past its range.
    // Fog is the last step.
    private const string LitFragmentTemplate = """
        #version 330
        in vec3 fragPosition;
        in vec2 fragTexCoord;
        COLOR_IN
        NORMAL_IN
        uniform sampler2D texture0;
        uniform vec4 colDiffuse;
        uniform vec3 surface;
        uniform vec3 viewPos;
        LIGHT_ARRAYS
        uniform vec4 fogColor;
        uniform vec2 fogRange;
        out vec4 finalColor;
        #define POINT_LIGHT(i) { \
            vec3 toLight = pointPositionInvRange[i].xyz - fragPosition; \
            float distSq = dot(toLight, toLight); \
            float invDist = inversesqrt(max(distSq, 1e-8)); \
            float fade = max(1.0 - distSq * invDist * pointPositionInvRange[i].w, 0.0); \
            light += pointColor[i] * (fade * fade * max(dot(n, toLight) * invDist, 0.0)); }
        void main()
        {
            vec4 base = texture(texture0, fragTexCoord) * colDiffuseTINT;
            CUTOUT
            vec3 color;
            SHADING
            finalColor = vec4(color, ALPHA);
        }
        """;

    private const string LitShading = """
        vec3 n = normalize(fragNormal);
            float towardSun = dot(n, -sunDirection);
            vec3 light = SUN_LIGHT;
            POINT_LIGHTS
            LIT_END
        """;

    // The normal is already unit length and the same over the triangle, so it is not normalized again.
    private const string FlatLitShading = """
        vec3 light = fragLight;
            NORMAL_FOR_LIGHTS
            POINT_LIGHTS
            LIT_END
        """;

    private const string LitEnd = """
        color = base.rgb * (light + surface.x);
            float fog = clamp((distance(viewPos, fragPosition) - fogRange.x) * fogRange.y, 0.0, 1.0);
            color = mix(color, fogColor.rgb, fog);
        """;

    private const string UnlitShading = "color = base.rgb * (1.0 + surface.x);";

    /// <summary>Ambient on a vertical face, a fraction of the ambient colour.</summary>
    public const float AmbientFromAbove = 1f;

    /// <summary>How much more ambient a face gets turned up to the sky (and less turned to the ground), per unit of its normal's height.</summary>
    public const float AmbientSkyTilt = 0.1f;

    /// <summary>Share of the sun a face turned fully away from it still gets back from the lit sky and ground.</summary>
    public const float SunBounce = 0.3f;

    private static string Glsl(float value) => value.ToString("0.0###", System.Globalization.CultureInfo.InvariantCulture);

    // The sky's gradient is worked out per vertex of a static grid (SkyGrid), so each pixel only blends
    // what its triangle interpolates. The grid is laid along the horizon: x runs along it, y across it,
    // rows packed towards it (distance = y * |y|), because the gradient above the horizon rises steepest
    // just over it, and a row lies exactly on it, so no triangle holds both sides. Below the horizon the
    // colour runs linearly to the ground colour and then stays: its share before the clamp is passed on
    // and clamped per pixel, so that bend stays sharp however coarse the rows are there.
    // The horizon's point nearest the screen centre is held within the screen's half diagonal, so the
    // grid (half diagonal along, twice that across) covers the screen for any camera; off screen, the
    // densest rows just sit at the screen's edge. The view ray of a point is forward + x * right +
    // y * up, where right and up are pre-scaled by the half extents of the view at unit distance.
    // Every vertex lies on the far plane, so the depth test lets the sky fill only the pixels no mesh covered.
    /// <summary>Places a sky grid vertex along the horizon and works out its gradient.</summary>
    public const string SkyVertex = """
        #version 330
        in vec3 vertexPosition;
        uniform vec3 camForward;
        uniform vec3 camRight;
        uniform vec3 camUp;
        uniform vec3 skyTop;
        uniform vec3 skyHorizon;
        uniform vec3 skyGround;
        out vec3 skyColor;
        out float groundShare;
        const float reach = 1.41421356;
        void main()
        {
            vec2 slope = vec2(camRight.y, camUp.y);
            float rise = length(slope);
            bool hasHorizon = rise > 1e-6;
            vec2 across = hasHorizon ? slope / rise : vec2(0.0, 1.0);
            vec2 along = vec2(-across.y, across.x);
            float horizon = hasHorizon ? clamp(-camForward.y / rise, -reach, reach) : 0.0;
            float y = vertexPosition.y;
            vec2 ndc = across * (horizon + 2.0 * reach * y * abs(y)) + along * (reach * vertexPosition.x);
            vec3 dir = normalize(camForward + ndc.x * camRight + ndc.y * camUp);
            skyColor = mix(skyHorizon, skyTop, pow(max(dir.y, 0.0), 0.6));
            groundShare = -dir.y * 6.0;
            gl_Position = vec4(ndc, 1.0, 1.0);
        }
        """;

    /// <summary>Blends the sky grid's interpolated colour towards the ground by its clamped share.</summary>
    public const string SkyFragment = """
        #version 330
        in vec3 skyColor;
        in float groundShare;
        uniform vec3 skyGround;
        out vec4 finalColor;
        void main()
        {
            finalColor = vec4(mix(skyColor, skyGround, clamp(groundShare, 0.0, 1.0)), 1.0);
        }
        """;
}
