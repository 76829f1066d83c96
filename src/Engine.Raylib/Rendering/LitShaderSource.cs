namespace Zorvalee.Engine.Raylib.Rendering;

/// <summary>
/// The scene shader: one directional light (lambert), a sky/ground hemisphere ambient with a little rim light so
/// primitives read well, emission, unlit surfaces, linear fog and the curved-world bend.
/// The art is flat low-poly, so light is worked out per vertex; the fragment shader only takes the interpolated
/// colour, adds the texture when there is one and mixes in the fog. Emission and alpha are the same all over a copy
/// and travel flat, so the rasteriser sets up and interpolates one vector less per triangle. The fog coordinate goes down unclamped and is
/// clamped per fragment, so a long road face that crosses the fog start fogs exactly as per-pixel fog would.
/// The bend matches <see cref="Engine.Rendering.RenderSettings.BendAt"/>: with view depth d,
/// k = (max(0, d - offset) / max(1, distance))^2 and the view-space point moves by (bendX, bendY) * k.
/// Three builds of one source: instanced (per-instance model matrix, colour, emission and flags in attributes
/// <see cref="InstanceLocation"/> onwards) with and without a texture, and one mesh at a time with uniforms.
/// </summary>
public static class LitShaderSource
{
    /// <summary>First attribute location of the per-instance data (a mat4 over four locations, colour, extra).</summary>
    public const int InstanceLocation = 10;

    /// <summary>Per-instance flag: the world bend applies.</summary>
    public const float FlagBend = 1f;

    /// <summary>Per-instance flag: drawn without light and fog.</summary>
    public const float FlagUnlit = 2f;

    /// <summary>GLSL 330 vertex shader, one mesh per draw (matModel, colDiffuse, emission, unlit, bendOn uniforms).</summary>
    public static readonly string Vertex330 = Vertex(instanced: false, textured: true);

    /// <summary>GLSL 330 fragment shader with a texture.</summary>
    public static readonly string Fragment330 = Fragment(textured: true);

    /// <summary>GLSL 330 vertex shader for instanced draws.</summary>
    public static readonly string VertexInstanced330 = Vertex(instanced: true, textured: true);

    /// <summary>GLSL 330 vertex shader for instanced draws without a texture (no texture coordinates passed on).</summary>
    public static readonly string VertexInstancedUntextured330 = Vertex(instanced: true, textured: false);

    /// <summary>GLSL 330 fragment shader without a texture.</summary>
    public static readonly string FragmentUntextured330 = Fragment(textured: false);

    private static string Vertex(bool instanced, bool textured) => "#version 330\n" + (instanced ? "#define INSTANCED\n" : "") + (textured ? "#define TEXTURED\n" : "") + $$"""
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec3 vertexNormal;
        #ifdef INSTANCED
        layout(location = {{InstanceLocation}}) in mat4 instanceTransform;
        layout(location = {{InstanceLocation + 4}}) in vec4 instanceColor;
        layout(location = {{InstanceLocation + 5}}) in vec4 instanceExtra; // emission rgb; flags: 1 bend, 2 unlit
        #else
        uniform mat4 matModel;
        uniform mat4 matNormal;
        uniform vec4 colDiffuse;
        uniform vec3 emission;
        uniform float unlit;
        uniform float bendOn;
        #endif
        uniform mat4 matView;
        uniform mat4 matProjection;
        uniform vec4 bend; // x, y, offset, distance
        uniform vec3 viewPos;
        uniform vec3 lightDir;    // towards the light
        uniform vec3 lightColor;
        uniform vec3 ambient;
        uniform vec3 skyColor;
        uniform vec3 groundColor;
        uniform vec4 fog;         // start, end, on, unused
        #ifdef TEXTURED
        out vec2 fragTexCoord;
        #endif
        out vec4 fragMul;       // lit colour, and the fog coordinate in w
        flat out vec4 fragFlat; // emission and alpha: the same all over a copy
        void main()
        {
        #ifdef INSTANCED
            mat4 model = instanceTransform;
            vec4 col = instanceColor;
            vec3 emi = instanceExtra.rgb;
            float bendOnV = mod(instanceExtra.a, 2.0);
            float unlitV = step(1.5, instanceExtra.a);
            // The inverse transpose from the cofactors; the determinant's sign keeps mirrored models facing out.
            mat3 m = mat3(model);
            vec3 c0 = cross(m[1], m[2]);
            vec3 n = c0 * vertexNormal.x + cross(m[2], m[0]) * vertexNormal.y + cross(m[0], m[1]) * vertexNormal.z;
            n = normalize(n) * sign(dot(m[0], c0));
        #else
            mat4 model = matModel;
            vec4 col = colDiffuse;
            vec3 emi = emission;
            float bendOnV = bendOn;
            float unlitV = unlit;
            vec3 n = normalize((matNormal * vec4(vertexNormal, 0.0)).xyz);
        #endif
            vec4 world = model * vec4(vertexPosition, 1.0);
            vec4 view = matView * world;
            float d = -view.z;
            float k = max(0.0, d - bend.z) / max(1.0, bend.w);
            k = k * k * bendOnV;
            view.x += bend.x * k;
            view.y += bend.y * k;
            float lambert = max(dot(n, lightDir), 0.0);
            float up = n.y * 0.5 + 0.5;
            vec3 hemi = ambient * mix(groundColor, skyColor, up);
            float edge = 1.0 - max(dot(n, normalize(viewPos - world.xyz)), 0.0);
            float rim = edge * edge * edge * 0.18;
            vec3 light = hemi + lightColor * lambert + rim * skyColor;
            float fogCoord = fog.z * (1.0 - unlitV) > 0.5 ? (d - fog.x) / max(0.001, fog.y - fog.x) : -1.0;
            fragMul = vec4(col.rgb * mix(light, vec3(1.0), unlitV), fogCoord);
            fragFlat = vec4(emi, col.a);
        #ifdef TEXTURED
            fragTexCoord = vertexTexCoord;
        #endif
            gl_Position = matProjection * view;
        }
        """;

    private static string Fragment(bool textured) => "#version 330\n" + (textured ? "#define TEXTURED\n" : "") + """
        #ifdef TEXTURED
        in vec2 fragTexCoord;
        uniform sampler2D texture0;
        #endif
        in vec4 fragMul;
        flat in vec4 fragFlat;
        uniform vec3 fogColor;
        out vec4 finalColor;
        void main()
        {
        #ifdef TEXTURED
            vec4 t = texture(texture0, fragTexCoord);
            vec3 rgb = t.rgb * fragMul.rgb + fragFlat.rgb;
            float a = t.a * fragFlat.a;
        #else
            vec3 rgb = fragMul.rgb + fragFlat.rgb;
            float a = fragFlat.a;
        #endif
            finalColor = vec4(mix(rgb, fogColor, clamp(fragMul.w, 0.0, 1.0)), a);
        }
        """;
}
