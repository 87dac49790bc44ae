namespace Haulvex.Rendering;

/// <summary>
/// GLSL 330 programs of the scene renderer: the lit surface shader (one sun, hemisphere ambient,
/// exp² fog, PCF sun shadows, texture offset and tiling, emission, colour grading) in a per-mesh
/// and an instanced variant, and the depth-only programs of the shadow pass.
/// </summary>
internal static class ShaderSources
{
    public const string LitVertex = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec3 vertexNormal;
        uniform mat4 mvp;
        uniform mat4 matModel;
        uniform mat4 matNormal;
        uniform vec2 uvOffset;
        uniform vec2 uvScale;
        out vec3 fragPosition;
        out vec2 fragTexCoord;
        out vec3 fragNormal;
        void main()
        {
            fragPosition = vec3(matModel * vec4(vertexPosition, 1.0));
            fragTexCoord = vertexTexCoord * uvScale + uvOffset;
            fragNormal = normalize(vec3(matNormal * vec4(vertexNormal, 0.0)));
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    // raylib 5.5 feeds the per-instance matrices to the attribute in the MatrixModel slot; mvp is view × projection.
    // The matrix sits at fixed locations 12..15: raylib leaves the instance divisor set on the mesh's
    // vertex array after an instanced draw, so a matrix placed by the linker on the texture-coordinate
    // or normal location would freeze those for every later plain draw of the same mesh.
    public const string LitInstancedVertex = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec3 vertexNormal;
        layout(location = 12) in mat4 instanceTransform;
        uniform mat4 mvp;
        uniform vec2 uvOffset;
        uniform vec2 uvScale;
        out vec3 fragPosition;
        out vec2 fragTexCoord;
        out vec3 fragNormal;
        void main()
        {
            vec4 world = instanceTransform * vec4(vertexPosition, 1.0);
            fragPosition = world.xyz;
            fragTexCoord = vertexTexCoord * uvScale + uvOffset;
            // Normal matrix of rotation × scale without a full inverse: divide by the squared axis
            // lengths, then transform (exact unless a parent's non-uniform scale adds shear).
            mat3 m = mat3(instanceTransform);
            vec3 axes2 = vec3(dot(m[0], m[0]), dot(m[1], m[1]), dot(m[2], m[2]));
            fragNormal = normalize(m * (vertexNormal / axes2));
            gl_Position = mvp * world;
        }
        """;

    /// <summary>The lit fragment program; <paramref name="shadows"/> compiles the shadow lookup in.</summary>
    /// <remarks>
    /// Shadowed and unshadowed programs are separate because a software rasterizer runs both sides of
    /// a branch under a mask: an "if (useShadows)" would cost the nine shadow taps on every pixel.
    /// </remarks>
    public static string LitFragment(bool shadows) => (shadows ? "#version 330\n#define SHADOWS 1\n" : "#version 330\n") + LitFragmentBody;

    private const string LitFragmentBody = """
        in vec3 fragPosition;
        in vec2 fragTexCoord;
        in vec3 fragNormal;
        uniform sampler2D texture0;
        uniform vec4 colDiffuse;
        uniform vec3 emission;
        uniform vec3 lightDir;
        uniform vec3 lightColor;
        uniform vec3 ambientSky;
        uniform vec3 ambientGround;
        uniform vec3 viewPos;
        uniform vec3 fogColor;
        uniform float fogDensity;
        uniform vec4 grading;
        out vec4 finalColor;

        #ifdef SHADOWS
        uniform mat4 lightVP;
        uniform sampler2D shadowMap;
        uniform float shadowTexel;
        uniform float shadowNormalOffset;
        uniform float shadowStrength;
        uniform int receiveShadows;

        float shadowAt(vec3 n, float ndl)
        {
            vec4 p = lightVP * vec4(fragPosition + n * shadowNormalOffset, 1.0);
            p.xyz = p.xyz / p.w * 0.5 + 0.5;
            if (p.z > 1.0 || p.x < 0.0 || p.x > 1.0 || p.y < 0.0 || p.y > 1.0) return 0.0;
            float bias = max(0.0018 * (1.0 - ndl), 0.0006);
            float s = 0.0;
            for (int x = -1; x <= 1; x++)
                for (int y = -1; y <= 1; y++)
                    s += (p.z - bias > texture(shadowMap, p.xy + vec2(x, y) * shadowTexel).r) ? 1.0 : 0.0;
            // Fade out towards the edge of the shadowed area instead of ending in a hard line.
            vec2 edge = min(p.xy, 1.0 - p.xy);
            float fade = clamp(min(edge.x, edge.y) * 12.0, 0.0, 1.0);
            return s / 9.0 * fade;
        }
        #endif

        // Neutral grading (1, 1, 0) leaves the colour as it is, so no branch is needed.
        vec3 grade(vec3 c)
        {
            c.r += grading.z;
            c.b -= grading.z;
            float luma = dot(c, vec3(0.2126, 0.7152, 0.0722));
            c = mix(vec3(luma), c, grading.y);
            c = (c - 0.5) * grading.x + 0.5;
            return clamp(c, 0.0, 1.0);
        }

        void main()
        {
            vec4 albedo = texture(texture0, fragTexCoord) * colDiffuse;
            vec3 n = normalize(fragNormal);
            vec3 l = -lightDir;
            float ndl = max(dot(n, l), 0.0);
            vec3 direct = lightColor * ndl;
            #ifdef SHADOWS
            if (receiveShadows == 1) direct *= 1.0 - shadowAt(n, ndl) * shadowStrength;
            #endif
            vec3 ambient = mix(ambientGround, ambientSky, n.y * 0.5 + 0.5);
            vec3 lit = albedo.rgb * (ambient + direct) + emission;
            float d = fogDensity * length(viewPos - fragPosition);
            float fog = clamp(exp(-d * d), 0.0, 1.0);
            finalColor = vec4(grade(mix(fogColor, lit, fog)), albedo.a);
        }
        """;

    public const string DepthVertex = """
        #version 330
        in vec3 vertexPosition;
        uniform mat4 mvp;
        void main() { gl_Position = mvp * vec4(vertexPosition, 1.0); }
        """;

    public const string DepthInstancedVertex = """
        #version 330
        in vec3 vertexPosition;
        layout(location = 12) in mat4 instanceTransform;
        uniform mat4 mvp;
        void main() { gl_Position = mvp * instanceTransform * vec4(vertexPosition, 1.0); }
        """;

    public const string DepthFragment = """
        #version 330
        out vec4 finalColor;
        void main() { finalColor = vec4(1.0); }
        """;
}
