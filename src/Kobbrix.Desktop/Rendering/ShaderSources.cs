namespace Kobbrix.Desktop.Rendering;

/// <summary>GLSL of the host's shaders (OpenGL 3.3 core).</summary>
internal static class ShaderSources
{
    /// <summary>
    /// Instanced, lit per vertex. The bottom row of each instance matrix is free in an affine transform, so it
    /// carries the instance's look: base rgb and emission rgb packed as 24-bit integers, and alpha plus 2 for
    /// unlit surfaces. The shader rebuilds the real matrix with a (0, 0, 0, 1) bottom row.
    /// </summary>
    public const string InstancedVertex = """
        #version 330
        in vec3 vertexPosition;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        layout(location = 10) in mat4 instanceTransform;
        uniform mat4 mvp;
        uniform vec3 lightDir[2];
        uniform vec3 lightColor[2];
        uniform vec3 ambient;
        out vec4 fragColor;

        vec3 unpackRgb(float v)
        {
            float r = floor(v / 65536.0);
            float g = floor((v - r * 65536.0) / 256.0);
            float b = v - r * 65536.0 - g * 256.0;
            return vec3(r, g, b) / 255.0;
        }

        void main()
        {
            mat4 m = instanceTransform;
            vec4 look = vec4(m[0][3], m[1][3], m[2][3], m[3][3]);
            m[0][3] = 0.0; m[1][3] = 0.0; m[2][3] = 0.0; m[3][3] = 1.0;
            vec3 base = unpackRgb(look.x) * vertexColor.rgb;
            vec3 emission = unpackRgb(look.y);
            float unlit = look.z >= 1.5 ? 1.0 : 0.0;
            float alpha = look.z - unlit * 2.0;
            vec3 n = normalize(mat3(m) * vertexNormal);
            vec3 light = ambient;
            for (int i = 0; i < 2; i++) light += lightColor[i] * max(dot(n, -lightDir[i]), 0.0);
            vec3 lit = mix(base * light, base, unlit) + emission;
            fragColor = vec4(min(lit, vec3(1.0)), alpha * vertexColor.a);
            gl_Position = mvp * m * vec4(vertexPosition, 1.0);
        }
        """;

    /// <summary>Passes the interpolated colour through.</summary>
    public const string InstancedFragment = """
        #version 330
        in vec4 fragColor;
        out vec4 finalColor;
        void main() { finalColor = fragColor; }
        """;
}
