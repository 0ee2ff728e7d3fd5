namespace Kobbrix.Desktop.Rendering;

/// <summary>
/// GLSL of the shadow-mapped path (OpenGL 3.3 core): a depth-only pass from the sun, and the instancing shader
/// with the sun's direct light split off so that it alone is dimmed where the depth map says something is in the way.
/// Instances carry their look in the bottom row as in <see cref="ShaderSources"/>. Every instancing shader
/// puts the instance matrix at the same attribute locations: a mesh's vertex array keeps the per-instance
/// layout of its last draw, and a shader that let the linker choose could find its normals and colours there.
/// </summary>
internal static class ShadowShaderSources
{
    /// <summary>Writes nothing but depth, from the sun's point of view.</summary>
    public const string DepthVertex = """
        #version 330
        in vec3 vertexPosition;
        layout(location = 10) in mat4 instanceTransform;
        uniform mat4 mvp;
        """ + "\n" + ShaderSources.InstanceLook + "\n" + """
        void main()
        {
            gl_Position = mvp * instanceModel(instanceTransform) * vec4(vertexPosition, 1.0);
        }
        """;

    /// <summary>No colour: the depth buffer is the output.</summary>
    public const string DepthFragment = """
        #version 330
        void main() { }
        """;

    /// <summary>
    /// Lit per vertex like the plain shader, with the first light's share kept apart, and the vertex's place in
    /// the depth map. The place is pushed a little along the normal (more where the light grazes the surface),
    /// which keeps lit faces from shadowing themselves without lifting shadows off their casters.
    /// </summary>
    public const string Vertex = ShaderSources.InstancedInputs + "\n" + """
        uniform mat4 mvp;
        uniform mat4 lightVP;
        uniform vec3 lightDir[2];
        uniform vec3 lightColor[2];
        uniform vec3 ambient;
        uniform float normalOffset;
        out vec4 fragBase;
        out vec3 fragSun;
        out vec3 fragShadowPos;
        out float fragSlope;
        """ + "\n" + ShaderSources.InstanceLook + "\n" + """
        void main()
        {
            mat4 m = instanceModel(instanceTransform);
            Look look = instanceLook(instanceTransform, vertexColor);
            vec3 n = normalize(mat3(m) * vertexNormal);
            float sunDot = max(dot(n, -lightDir[0]), 0.0);
            vec3 rest = ambient + lightColor[1] * max(dot(n, -lightDir[1]), 0.0);
            fragBase = vec4(mix(look.base * rest, look.base, look.unlit) + look.emission, look.alpha);
            fragSun = look.base * lightColor[0] * sunDot * (1.0 - look.unlit);
            vec4 world = m * vec4(vertexPosition, 1.0);
            float graze = 1.0 - sunDot;
            vec4 shadowPos = lightVP * vec4(world.xyz + n * normalOffset * (0.5 + graze), 1.0);
            fragShadowPos = shadowPos.xyz / shadowPos.w * 0.5 + 0.5;
            fragSlope = graze;
            gl_Position = mvp * world;
        }
        """;

    /// <summary>Adds the sun's light where the depth map sees this point, with a 2 x 2 filtered edge.</summary>
    public const string Fragment = """
        #version 330
        in vec4 fragBase;
        in vec3 fragSun;
        in vec3 fragShadowPos;
        in float fragSlope;
        uniform sampler2D shadowMap;
        uniform float texel;
        uniform float depthBias;
        out vec4 finalColor;
        void main()
        {
            float lit = 1.0;
            vec3 p = fragShadowPos;
            if (p.x > 0.0 && p.x < 1.0 && p.y > 0.0 && p.y < 1.0 && p.z < 1.0)
            {
                float bias = depthBias * (1.0 + 2.0 * fragSlope);
                float sum = 0.0;
                for (int y = 0; y < 2; y++)
                    for (int x = 0; x < 2; x++)
                        sum += p.z - bias > texture(shadowMap, p.xy + (vec2(x, y) - 0.5) * texel).r ? 0.0 : 1.0;
                lit = sum * 0.25;
            }
            finalColor = vec4(min(fragBase.rgb + fragSun * lit, vec3(1.0)), fragBase.a);
        }
        """;
}
