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

    // A quad given in normalised device coordinates, pushed to the far plane so the depth test lets it
    // fill only the pixels no mesh has covered.
    public const string FarPlaneVertex = """
        #version 330
        in vec3 vertexPosition;
        void main()
        {
            gl_Position = vec4(vertexPosition.xy, 1.0, 1.0);
        }
        """;

    // The view ray of each pixel from the camera's basis: forward + x * right + y * up, where right and up
    // are pre-scaled by the half extents of the view at unit distance.
    public const string SkyFragment = """
        #version 330
        uniform vec2 resolution;
        uniform vec3 camForward;
        uniform vec3 camRight;
        uniform vec3 camUp;
        uniform vec3 skyTop;
        uniform vec3 skyHorizon;
        uniform vec3 skyGround;
        out vec4 finalColor;
        void main()
        {
            vec2 ndc = gl_FragCoord.xy / resolution * 2.0 - 1.0;
            vec3 dir = normalize(camForward + ndc.x * camRight + ndc.y * camUp);
            vec3 color = dir.y >= 0.0
                ? mix(skyHorizon, skyTop, pow(dir.y, 0.6))
                : mix(skyHorizon, skyGround, clamp(-dir.y * 6.0, 0.0, 1.0));
            finalColor = vec4(color, 1.0);
        }
        """;
}
