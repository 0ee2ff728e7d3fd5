namespace Kobbrix.Desktop.Rendering;

/// <summary>GLSL of the host's shaders (OpenGL 3.3 core).</summary>
internal static class ShaderSources
{
    /// <summary>
    /// Instanced, lit per vertex. The bottom row of each instance matrix is free in an affine transform, so it
    /// carries the instance's look: base rgb and emission rgb packed as 24-bit integers, and alpha plus 2 for
    /// unlit surfaces. The shader rebuilds the real matrix with a (0, 0, 0, 1) bottom row.
    /// </summary>
    public const string InstancedVertex = InstancedInputs + "\n" + """
        uniform mat4 mvp;
        uniform vec3 lightDir[2];
        uniform vec3 lightColor[2];
        uniform vec3 ambient;
        out vec4 fragColor;

        """ + "\n" + InstanceLook + "\n" + """
        void main()
        {
            mat4 m = instanceModel(instanceTransform);
            Look look = instanceLook(instanceTransform, vertexColor);
            vec3 n = normalize(mat3(m) * vertexNormal);
            vec3 light = ambient;
            for (int i = 0; i < 2; i++) light += lightColor[i] * max(dot(n, -lightDir[i]), 0.0);
            vec3 lit = mix(look.base * light, look.base, look.unlit) + look.emission;
            fragColor = vec4(min(lit, vec3(1.0)), look.alpha);
            gl_Position = mvp * m * vec4(vertexPosition, 1.0);
        }
        """;

    /// <summary>The version line and vertex inputs of every instancing shader, the instance matrix at a fixed place.</summary>
    public const string InstancedInputs = """
        #version 330
        in vec3 vertexPosition;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        layout(location = 10) in mat4 instanceTransform;
        """;

    /// <summary>GLSL functions every instancing shader shares: the real matrix of an instance and the look it carries.</summary>
    public const string InstanceLook = """
        struct Look { vec3 base; vec3 emission; float unlit; float alpha; };

        vec3 unpackRgb(float v)
        {
            float r = floor(v / 65536.0);
            float g = floor((v - r * 65536.0) / 256.0);
            float b = v - r * 65536.0 - g * 256.0;
            return vec3(r, g, b) / 255.0;
        }

        mat4 instanceModel(mat4 t)
        {
            t[0][3] = 0.0; t[1][3] = 0.0; t[2][3] = 0.0; t[3][3] = 1.0;
            return t;
        }

        Look instanceLook(mat4 t, vec4 tint)
        {
            Look l;
            l.base = unpackRgb(t[0][3]) * tint.rgb;
            l.emission = unpackRgb(t[1][3]);
            l.unlit = t[2][3] >= 1.5 ? 1.0 : 0.0;
            l.alpha = (t[2][3] - l.unlit * 2.0) * tint.a;
            return l;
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
