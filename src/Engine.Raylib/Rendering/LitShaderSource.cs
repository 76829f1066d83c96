namespace Zorvalee.Engine.Raylib.Rendering;

/// <summary>
/// The scene shader: one directional light (lambert), a sky/ground hemisphere ambient with a little rim light so
/// primitives read well, emission, unlit surfaces, linear fog and the curved-world bend.
/// The bend matches <see cref="Engine.Rendering.RenderSettings.BendAt"/>: with view depth d,
/// k = (max(0, d - offset) / max(1, distance))^2 and the view-space point moves by (bendX, bendY) * k.
/// </summary>
public static class LitShaderSource
{
    /// <summary>GLSL 330 vertex shader.</summary>
    public const string Vertex330 = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec3 vertexNormal;
        uniform mat4 matModel;
        uniform mat4 matView;
        uniform mat4 matProjection;
        uniform mat4 matNormal;
        uniform vec4 bend; // x, y, offset, distance
        uniform float bendOn;
        uniform vec3 viewPos;
        out vec3 fragNormal;
        out vec3 fragViewDir;
        out vec2 fragTexCoord;
        out float fragDepth;
        void main()
        {
            vec4 world = matModel * vec4(vertexPosition, 1.0);
            vec4 view = matView * world;
            float d = -view.z;
            float k = max(0.0, d - bend.z) / max(1.0, bend.w);
            k = k * k * bendOn;
            view.x += bend.x * k;
            view.y += bend.y * k;
            fragNormal = normalize((matNormal * vec4(vertexNormal, 0.0)).xyz);
            fragViewDir = viewPos - world.xyz;
            fragTexCoord = vertexTexCoord;
            fragDepth = d;
            gl_Position = matProjection * view;
        }
        """;

    /// <summary>GLSL 330 fragment shader.</summary>
    public const string Fragment330 = """
        #version 330
        in vec3 fragNormal;
        in vec3 fragViewDir;
        in vec2 fragTexCoord;
        in float fragDepth;
        uniform sampler2D texture0;
        uniform vec4 colDiffuse;
        uniform vec3 emission;
        uniform float unlit;
        uniform vec3 lightDir;    // towards the light
        uniform vec3 lightColor;
        uniform vec3 ambient;
        uniform vec3 skyColor;
        uniform vec3 groundColor;
        uniform vec4 fog;         // start, end, on, unused
        uniform vec3 fogColor;
        out vec4 finalColor;
        void main()
        {
            vec4 base = texture(texture0, fragTexCoord) * colDiffuse;
            vec3 n = normalize(fragNormal);
            float lambert = max(dot(n, lightDir), 0.0);
            float up = n.y * 0.5 + 0.5;
            vec3 hemi = ambient * mix(groundColor, skyColor, up);
            float rim = pow(1.0 - max(dot(n, normalize(fragViewDir)), 0.0), 3.0) * 0.18;
            vec3 lit = base.rgb * (hemi + lightColor * lambert) + rim * skyColor * base.rgb + emission;
            vec3 rgb = mix(lit, base.rgb + emission, unlit);
            float f = clamp((fragDepth - fog.x) / max(0.001, fog.y - fog.x), 0.0, 1.0) * fog.z * (1.0 - unlit);
            finalColor = vec4(mix(rgb, fogColor, f), base.a);
        }
        """;
}
