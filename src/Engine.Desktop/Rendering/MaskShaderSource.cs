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

    public const string Fragment = """
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;
        in vec2 fragWindow;
        flat in int fragClip;
        uniform sampler2D texture0;
        uniform vec4 colDiffuse;
        uniform sampler2D maskTex0;
        uniform sampler2D maskTex1;
        uniform sampler2D maskTex2;
        uniform sampler2D maskTex3;
        uniform vec4 maskU[48];
        uniform vec4 maskV[48];
        uniform vec4 maskPicture[48];
        out vec4 finalColor;

        float maskAlpha(int t, vec2 uv)
        {
            vec2 st = vec2(uv.x, 1.0 - uv.y);
            if (t == 0) return textureLod(maskTex0, st, 0.0).a;
            if (t == 1) return textureLod(maskTex1, st, 0.0).a;
            if (t == 2) return textureLod(maskTex2, st, 0.0).a;
            return textureLod(maskTex3, st, 0.0).a;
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
                for (int k = 0; k < 3; k++)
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
}
