namespace SandSort.Engine.Desktop;

/// <summary>
/// GLSL of the world's shader. The vertex stage reads each vertex's clip code from its depth (see
/// <see cref="QuadBatch"/>) and passes the fragment's window position; the fragment stage maps that
/// position into the picture of every mask slot named by the code and keeps the fragment only inside (or
/// only outside) the union of their opaque parts. The boundary is where a mask's alpha crosses its cutoff;
/// across it coverage ramps over one window pixel (by the alpha's screen-space slope), so clipped edges are
/// smooth. Branches depend only on per-primitive values, so the slope is well defined. Past a picture's
/// border alpha fades to nothing within half a texel, as if the picture had a transparent frame.
/// </summary>
internal static class MaskShaderSource
{
    public const string Vertex = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec4 vertexColor;
        uniform mat4 mvp;
        out vec2 fragTexCoord;
        out vec4 fragColor;
        out vec2 fragWindow;
        flat out int fragClip;
        void main()
        {
            fragTexCoord = vertexTexCoord;
            fragColor = vertexColor;
            fragWindow = vertexPosition.xy;
            fragClip = int(floor((-vertexPosition.z - 0.25) * 2097152.0 + 0.5));
            gl_Position = mvp * vec4(vertexPosition.xy, -0.5, 1.0);
        }
        """;

    /// <summary>
    /// The fragment stage for a frame whose masks use <paramref name="textures"/> pictures and whose renderers
    /// are clipped by at most <paramref name="masksPerSprite"/> masks each: the smallest variant is the cheapest
    /// on a software rasteriser, which runs every branch.
    /// </summary>
    public static string Fragment(int textures, int masksPerSprite) => $$"""
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;
        in vec2 fragWindow;
        flat in int fragClip;
        uniform sampler2D texture0;
        uniform vec4 colDiffuse;
        {{Samplers(textures)}}
        uniform vec4 maskU[{{MaskTable.MaxSlots}}];
        uniform vec4 maskV[{{MaskTable.MaxSlots}}];
        uniform vec4 maskPicture[{{MaskTable.MaxSlots}}];
        out vec4 finalColor;

        float maskAlpha(int t, vec2 uv)
        {
            vec2 st = vec2(uv.x, 1.0 - uv.y);
            {{AlphaLookup(textures)}}
        }

        float maskCoverage(int slot)
        {
            vec3 p = vec3(fragWindow, 1.0);
            vec4 u = maskU[slot];
            vec4 v = maskV[slot];
            vec4 picture = maskPicture[slot];
            vec2 uv = vec2(dot(u.xyz, p), dot(v.xyz, p));
            vec2 edge = min(uv, 1.0 - uv) * picture.xy;
            float border = clamp(0.5 + min(edge.x, edge.y), 0.0, 1.0);
            float a = maskAlpha(int(picture.z), clamp(uv, 0.0, 1.0)) * border;
            return clamp((a - u.w) / max(fwidth(a), 1e-4) + 0.5, 0.0, 1.0);
        }

        void main()
        {
            float coverage = 1.0;
            if (fragClip != 0)
            {
                coverage = 0.0;
                for (int k = 0; k < {{masksPerSprite}}; k++)
                {
                    int slot = (fragClip >> (6 * k)) & 63;
                    if (slot != 0) coverage = max(coverage, maskCoverage(slot - 1));
                }
                if ((fragClip & (1 << 18)) != 0) coverage = 1.0 - coverage;
                if (coverage <= 0.0) discard;
            }
            finalColor = texture(texture0, fragTexCoord) * colDiffuse * fragColor;
            finalColor.a *= coverage;
        }
        """;

    private static string Samplers(int textures) =>
        string.Join("\n", Enumerable.Range(0, textures).Select(t => $"uniform sampler2D maskTex{t};"));

    private static string AlphaLookup(int textures)
    {
        var lines = new List<string>();
        for (var t = 0; t < textures - 1; t++) lines.Add($"if (t == {t}) return textureLod(maskTex{t}, st, 0.0).a;");
        lines.Add($"return textureLod(maskTex{textures - 1}, st, 0.0).a;");
        return string.Join("\n", lines);
    }
}
