namespace HungryFrost.Desktop.Rendering;

/// <summary>
/// The shader of the outline pass (GLSL 330, instanced): the mesh pushed out along its normals (an
/// outline shell carries its smoothed normals there) by <c>outlineWidth</c> metres, drawn flat in its
/// colour with a quarter of the fog, at the fixed depth <c>depthValue</c>.
/// </summary>
public static class OutlineShaderSource
{
    public const string Vertex = """
        #version 330
        in vec3 vertexPosition;
        in vec3 vertexNormal;
        in mat4 instanceTransform;
        uniform mat4 mvp;
        uniform float outlineWidth;
        uniform vec3 viewPos;
        uniform float fogDensity;
        out float fragFog;

        void main()
        {
            mat3 m = mat3(instanceTransform);
            vec3 axis2 = vec3(dot(m[0], m[0]), dot(m[1], m[1]), dot(m[2], m[2]));
            vec3 turned = m * (vertexNormal / max(axis2, vec3(1e-8)));
            float turnedLength = length(turned);
            vec4 world = instanceTransform * vec4(vertexPosition, 1.0);
            // Vertices that share a place share a normal, so the pushed faces stay joined; where the
            // normals cancel out the vertex stays put.
            if (turnedLength > 1e-8) world.xyz += turned / turnedLength * outlineWidth;
            float d = length(world.xyz - viewPos) * fogDensity;
            fragFog = (1.0 - exp(-d * d)) * 0.25;
            gl_Position = mvp * world;
        }
        """;

    public const string Fragment = """
        #version 330
        in float fragFog;
        uniform vec4 colDiffuse;
        uniform vec3 emission;
        uniform vec3 fogColor;
        uniform float depthValue;
        out vec4 finalColor;

        void main()
        {
            finalColor = vec4(mix(colDiffuse.rgb + emission, fogColor, fragFog), colDiffuse.a);
            gl_FragDepth = depthValue;
        }
        """;
}
