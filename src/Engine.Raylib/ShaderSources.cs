namespace MissionShooter.Engine.Raylib;

/// <summary>GLSL 330 programs of the renderer. All lighting happens in the engine's world axes.</summary>
internal static class ShaderSources
{
    public const int MaxPointLights = 8;

    public const string LitVertex = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        uniform mat4 mvp;
        uniform mat4 matModel;
        uniform mat4 matNormal;
        uniform vec4 uvTransform;
        out vec3 fragPosition;
        out vec2 fragTexCoord;
        out vec4 fragColor;
        out vec3 fragNormal;
        void main()
        {
            fragPosition = vec3(matModel * vec4(vertexPosition, 1.0));
            fragTexCoord = vertexTexCoord * uvTransform.xy + uvTransform.zw;
            fragColor = vertexColor;
            fragNormal = normalize(vec3(matNormal * vec4(vertexNormal, 0.0)));
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    // raylib's instanced draw feeds each instance's model matrix as a per-instance attribute.
    public const string LitInstancedVertex = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        in mat4 instanceTransform;
        uniform mat4 mvp;
        uniform vec4 uvTransform;
        out vec3 fragPosition;
        out vec2 fragTexCoord;
        out vec4 fragColor;
        out vec3 fragNormal;
        void main()
        {
            vec4 world = instanceTransform * vec4(vertexPosition, 1.0);
            fragPosition = world.xyz;
            fragTexCoord = vertexTexCoord * uvTransform.xy + uvTransform.zw;
            fragColor = vertexColor;
            // The cofactor matrix is the inverse transpose up to a factor, which the normalize removes;
            // the sign of the determinant keeps mirrored instances facing the right way.
            mat3 m = mat3(instanceTransform);
            mat3 cofactor = mat3(cross(m[1], m[2]), cross(m[2], m[0]), cross(m[0], m[1]));
            fragNormal = normalize(cofactor * vertexNormal) * sign(determinant(m));
            gl_Position = mvp * world;
        }
        """;

    /// <summary>
    /// The mesh fragment program: with <paramref name="lit"/>, lit by the sun, ambient and exactly
    /// <paramref name="pointLights"/> point lights (0 to <see cref="MaxPointLights"/>) and fogged; without,
    /// colour and texture brightened by the emission only (no point lights allowed). With
    /// <paramref name="cutout"/> it discards texels below half alpha (bullet marks, decals). Without a
    /// discard the software rasteriser tests depth before shading, so fragments hidden by nearer
    /// surfaces cost almost nothing.
    /// </summary>
    public static string LitFragment(bool lit, bool cutout, int pointLights)
    {
        if (pointLights is < 0 or > MaxPointLights || (!lit && pointLights > 0)) throw new ArgumentOutOfRangeException(nameof(pointLights));
        var lights = new System.Text.StringBuilder();
        for (var i = 0; i < pointLights; i++) lights.Append("POINT_LIGHT(").Append(i).Append(") ");
        var arrays = pointLights == 0 ? "" : $"uniform vec4 pointPositionInvRange[{pointLights}];\nuniform vec3 pointColor[{pointLights}];";
        return LitFragmentTemplate
            .Replace("SHADING", lit ? LitShading : UnlitShading)
            .Replace("CUTOUT", cutout ? "if (surface.z < 0.5 && base.a < 0.5) discard;" : "")
            .Replace("LIGHT_ARRAYS", arrays)
            .Replace("POINT_LIGHTS", lights.ToString())
            .Replace("FILL_UP", Glsl(AmbientFromAbove)).Replace("FILL_SIDE", Glsl(AmbientSkyTilt)).Replace("FILL_BACK", Glsl(SunBounce));
    }

    // surface: x = emission, y = 1 when lit and fogged (the program of the draw's kind is picked per
    // draw, so no program branches on it), z = 1 when alpha-blended. A lit program runs a fixed number
    // of point lights, those that can reach what the draw covers (the renderer picks them per draw and
    // the program of that count), unrolled with constant indices and no branch: the software
    // rasteriser runs both sides of a branch, even on a uniform, under a mask, and a loop index into
    // the uniform arrays makes it fetch each light per fragment instead of once per draw.
    // pointPositionInvRange.w is 1 / range, and a light's fade clamps to 0 past its range. Faces turned
    // from the sun still get a share of it back as sky and ground bounce (fillLight), so shaded sides
    // show their shape instead of one flat ambient tone. Fog is the last step.
    private const string LitFragmentTemplate = """
        #version 330
        in vec3 fragPosition;
        in vec2 fragTexCoord;
        in vec4 fragColor;
        in vec3 fragNormal;
        uniform sampler2D texture0;
        uniform vec4 colDiffuse;
        uniform vec3 surface;
        uniform vec3 viewPos;
        uniform vec3 sunDirection;
        uniform vec3 sunColor;
        uniform vec3 ambient;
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
            vec4 base = texture(texture0, fragTexCoord) * colDiffuse * fragColor;
            CUTOUT
            vec3 color;
            SHADING
            finalColor = vec4(color, surface.z > 0.5 ? base.a : 1.0);
        }
        """;

    private const string LitShading = """
        vec3 n = normalize(fragNormal);
            float towardSun = dot(n, -sunDirection);
            vec3 light = ambient * (FILL_UP + FILL_SIDE * n.y) + sunColor * (max(towardSun, 0.0) + FILL_BACK * max(-towardSun, 0.0));
            POINT_LIGHTS
            color = base.rgb * (light + surface.x);
            float fog = clamp((distance(viewPos, fragPosition) - fogRange.x) / max(fogRange.y - fogRange.x, 0.0001), 0.0, 1.0);
            color = mix(color, fogColor.rgb, fog * fogColor.a);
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
