namespace SandSort.Engine.Desktop;

/// <summary>
/// GLSL of the world's shader. The vertex stage reads each vertex's clip code from its depth (see
/// <see cref="QuadBatch"/>), decodes the mask slots it names and maps the vertex's window position into
/// each of their pictures; since that mapping is affine, the interpolated result is each fragment's place
/// on the pictures, and the fragment stage does no table look-ups. The fragment stage keeps the fragment
/// only inside (or only outside) the union of the masks' opaque parts. The boundary is where a mask's alpha
/// crosses its cutoff; across it coverage ramps over one window pixel (by the alpha's screen-space slope),
/// so clipped edges are smooth. Branches depend only on per-primitive values, so the slope is well defined.
/// Past a picture's border alpha fades to nothing within half a texel, as if the picture had a transparent frame.
/// </summary>
internal static class MaskShaderSource
{
    /// <summary>The vertex stage for renderers clipped by at most <paramref name="masksPerSprite"/> masks each.</summary>
    public static string Vertex(int masksPerSprite) => $$"""
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec4 vertexColor;
        uniform mat4 mvp;
        uniform vec4 maskU[{{MaskTable.MaxSlots}}];
        uniform vec4 maskV[{{MaskTable.MaxSlots}}];
        uniform vec4 maskPicture[{{MaskTable.MaxSlots}}];
        out vec2 fragTexCoord;
        out vec4 fragColor;
        {{PerMask(masksPerSprite, k => $"out vec2 fragMaskUv{k};\nflat out vec4 fragMaskPicture{k};")}}
        flat out int fragClip;

        // The slot's place of the window position p, and its picture: texels (xy), picture index (z, -1: no mask), cutoff (w).
        void mapSlot(int slot, vec3 p, out vec2 uv, out vec4 picture)
        {
            uv = vec2(0.0);
            picture = vec4(0.0, 0.0, -1.0, 0.0);
            if (slot == 0) return;
            vec4 u = maskU[slot - 1];
            vec4 v = maskV[slot - 1];
            uv = vec2(dot(u.xyz, p), dot(v.xyz, p));
            picture = vec4(maskPicture[slot - 1].xyz, u.w);
        }

        void main()
        {
            fragTexCoord = vertexTexCoord;
            fragColor = vertexColor;
            int clip = int(floor((-vertexPosition.z - 0.25) * 2097152.0 + 0.5));
            fragClip = clip;
            vec3 p = vec3(vertexPosition.xy, 1.0);
            {{PerMask(masksPerSprite, k => $"mapSlot((clip >> {6 * k}) & 63, p, fragMaskUv{k}, fragMaskPicture{k});")}}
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
        {{PerMask(masksPerSprite, k => $"in vec2 fragMaskUv{k};\nflat in vec4 fragMaskPicture{k};")}}
        flat in int fragClip;
        uniform sampler2D texture0;
        uniform vec4 colDiffuse;
        {{Samplers(textures)}}
        out vec4 finalColor;

        float maskAlpha(int t, vec2 uv)
        {
            vec2 st = vec2(uv.x, 1.0 - uv.y);
            {{AlphaLookup(textures)}}
        }

        float maskCoverage(vec2 uv, vec4 picture)
        {
            vec2 edge = min(uv, 1.0 - uv) * picture.xy;
            float border = clamp(0.5 + min(edge.x, edge.y), 0.0, 1.0);
            float a = maskAlpha(int(picture.z), clamp(uv, 0.0, 1.0)) * border;
            return clamp((a - picture.w) / max(fwidth(a), 1e-4) + 0.5, 0.0, 1.0);
        }

        void main()
        {
            float coverage = 1.0;
            if (fragClip != 0)
            {
                coverage = 0.0;
                {{PerMask(masksPerSprite, k => $"if (fragMaskPicture{k}.z >= 0.0) coverage = max(coverage, maskCoverage(fragMaskUv{k}, fragMaskPicture{k}));")}}
                if ((fragClip & (1 << 18)) != 0) coverage = 1.0 - coverage;
                if (coverage <= 0.0) discard;
            }
            finalColor = texture(texture0, fragTexCoord) * colDiffuse * fragColor;
            finalColor.a *= coverage;
        }
        """;

    private static string PerMask(int masksPerSprite, Func<int, string> line) =>
        string.Join("\n", Enumerable.Range(0, masksPerSprite).Select(line));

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
