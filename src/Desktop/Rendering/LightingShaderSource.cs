namespace HungryFrost.Desktop.Rendering;

/// <summary>
/// The one lighting shader (GLSL 330), instanced: dim ambient, the moon as a directional light, up to
/// <see cref="MaxPointLights"/> lamps, the flashlight as a spotlight, emission and exp² fog.
/// DETAIL 0 works out the fog per vertex, 1 per pixel, 2 adds a ground haze; the vertex stage stays
/// small because the software rasteriser runs it on one thread. The baked variant (small meshes in
/// world space) gets the ambient, the moon and the lamps that stand still already worked out per vertex
/// (<see cref="StillLight"/>, <see cref="StillLamps"/>) and is compiled for each number of lamps, so
/// that a cell of scenery runs per pixel only the moving lamps that reach it.
/// </summary>
public static class LightingShaderSource
{
    public const int MaxPointLights = 8;

    /// <summary>Lamps lit per pixel at each detail level.</summary>
    public static int LampsAt(int detail) => detail <= 0 ? 3 : detail == 1 ? 6 : MaxPointLights;

    // The lamp arrays are as long as the detail level lights: the software rasteriser's compiler
    // unrolls the lamp loop to the array's length and works out every lamp of it for every pixel,
    // however few are in use.
    /// <param name="spot">Whether it has the flashlight's term (a part of the scene the flashlight cannot reach is drawn without).</param>
    public static string Vertex(int detail, bool baked, int lamps, bool spot = true) => Header(detail, baked, lamps, spot) + Common + VertexBody;
    public static string Fragment(int detail, bool baked, int lamps, bool spot = true) => Header(detail, baked, lamps, spot) + Common + FragmentBody;

    private static string Header(int detail, bool baked, int lamps, bool spot) =>
        $"#version 330\n#define DETAIL {detail}\n#define MAX_LIGHTS {Math.Clamp(lamps, 0, MaxPointLights)}\n#define BAKED {(baked ? 1 : 0)}\n#define SPOT {(spot ? 1 : 0)}\n";

    private const string Common = """
        uniform vec3 viewPos;
        uniform vec3 ambient;
        uniform vec3 moonDir;
        uniform vec3 moonColor;
        uniform int lightCount;
        #if MAX_LIGHTS > 0
        uniform vec3 lightPos[MAX_LIGHTS];
        uniform vec3 lightColor[MAX_LIGHTS];
        // One over each lamp's reach.
        uniform float lightInvRange[MAX_LIGHTS];
        #endif
        uniform int spotOn;
        uniform vec3 spotPos;
        uniform vec3 spotDir;
        uniform vec3 spotColor;
        uniform float spotInvRange;
        uniform float spotCosOuter;
        uniform float spotCosInner;
        uniform vec3 fogColor;
        uniform float fogDensity;
        uniform vec4 colDiffuse;
        uniform vec3 emission;
        uniform float lit;

        // The lamps and the flashlight: what moves, or may.
        vec3 movingLight(vec3 p, vec3 n)
        {
            vec3 light = vec3(0.0);
        #if MAX_LIGHTS > 0
        #if BAKED
            // A baked variant is drawn with exactly as many lamps as it has room for: a loop of known
            // length, which the software rasteriser unrolls instead of masking lanes round a loop.
            for (int i = 0; i < MAX_LIGHTS; i++)
        #else
            for (int i = 0; i < lightCount; i++)
        #endif
            {
                // One inverse square root gives both the distance and the direction (no square root, no divisions).
                vec3 d = lightPos[i] - p;
                float d2 = max(dot(d, d), 1e-8);
                float inv = inversesqrt(d2);
                float fall = clamp(1.0 - d2 * inv * lightInvRange[i], 0.0, 1.0);
                light += lightColor[i] * (fall * fall * max(dot(n, d) * inv, 0.0));
            }
        #endif
        #if SPOT
            if (spotOn != 0)
            {
                vec3 d = spotPos - p;
                float d2 = max(dot(d, d), 1e-8);
                float inv = inversesqrt(d2);
                vec3 l = d * inv;
                float cone = smoothstep(spotCosOuter, spotCosInner, dot(-l, spotDir));
                // The beam dies away with the square of its reach: what is far stays dark.
                float fall = clamp(1.0 - d2 * inv * spotInvRange, 0.0, 1.0);
                light += spotColor * (cone * fall * fall * max(dot(n, l), 0.0));
            }
        #endif
            return light;
        }

        vec3 lighting(vec3 p, vec3 n)
        {
            // Sky fill from above (the snow bounces some back), then the moon, wrapped round a little
            // with a faint floor so that what is lit from behind still reads against the snow.
            vec3 light = ambient * (0.65 + 0.35 * n.y);
            light += moonColor * max((dot(n, -moonDir) + 0.5) / 1.5, 0.07);
            return light + movingLight(p, n);
        }

        float fogAmount(vec3 p)
        {
            float d = length(p - viewPos) * fogDensity;
            float f = 1.0 - exp(-d * d);
        #if DETAIL >= 2
            // Thicker haze near the snow, thinner above the roofs. A glow (an unlit surface: a lamp's light
            // hanging in the fog, his eyes) keeps the plain fog, so what guides the eye far off still reads.
        #if BAKED
            float haze = 0.2;
        #else
            float haze = lit > 0.5 ? 0.2 : 0.0;
        #endif
            f = clamp(f * (1.0 + haze * clamp(1.0 - p.y / 6.0, 0.0, 1.0)), 0.0, 1.0);
        #endif
            return f;
        }

        """;

    private const string VertexBody = """
        in vec3 vertexPosition;
        in vec3 vertexNormal;
        #if BAKED
        // Baked meshes carry their surface per vertex: the colour, and what it shows under the still
        // light with its emission added, with whether it is lit.
        in vec4 vertexColor;
        in vec4 vertexTangent;
        // Baked surfaces are opaque: the colour's alpha carries whether it is lit, one value fewer to interpolate.
        out vec4 fragColor;
        out vec3 fragStill;
        #else
        in mat4 instanceTransform;
        #endif
        uniform mat4 mvp;
        out vec3 fragPosition;
        out vec3 fragNormal;
        out float fragFog;

        void main()
        {
        #if BAKED
            // Already in world space, normals already turned.
            vec4 world = vec4(vertexPosition, 1.0);
            vec3 n = vertexNormal;
            fragColor = vec4(vertexColor.rgb, vertexTangent.a);
            fragStill = vertexTangent.rgb;
        #else
            // For a rotation times a scale, dividing by the squared axis lengths gives the inverse transpose.
            mat3 m = mat3(instanceTransform);
            vec3 axis2 = vec3(dot(m[0], m[0]), dot(m[1], m[1]), dot(m[2], m[2]));
            vec3 n = normalize(m * (vertexNormal / max(axis2, vec3(1e-8))));
            vec4 world = instanceTransform * vec4(vertexPosition, 1.0);
        #endif
            fragPosition = world.xyz;
            fragNormal = n;
        #if DETAIL == 0
            fragFog = fogAmount(world.xyz);
        #else
            fragFog = 0.0;
        #endif
            gl_Position = mvp * world;
        }
        """;

    private const string FragmentBody = """
        in vec3 fragPosition;
        in vec3 fragNormal;
        in float fragFog;
        #if BAKED
        in vec4 fragColor;
        in vec3 fragStill;
        #endif
        out vec4 finalColor;

        void main()
        {
            // Back faces are culled: every pixel here is of a face turned to the eye, its normal as it is.
            vec3 n = normalize(fragNormal);
        #if BAKED
            // The still light is in the vertices; only the moving lamps and the flashlight are added here.
            vec3 c = fragStill + fragColor.rgb * (fragColor.a * movingLight(fragPosition, n));
            float alpha = 1.0;
        #else
            vec3 light = lit > 0.5 ? lighting(fragPosition, n) : vec3(1.0);
            vec3 c = colDiffuse.rgb * light + emission;
            float alpha = colDiffuse.a;
        #endif
        #if DETAIL == 0
            float fog = fragFog;
        #else
            float fog = fogAmount(fragPosition);
        #endif
            finalColor = vec4(mix(c, fogColor, fog), alpha);
        }
        """;
}
