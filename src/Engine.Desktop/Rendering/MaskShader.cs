using System.Numerics;
using Raylib_cs;

namespace SandSort.Engine.Desktop;

/// <summary>
/// The world's clipping shader: set up once per frame with the frame's mask table, then every world
/// vertex picks its masks by its clip code, so clipping costs no extra batch flushes. One variant is
/// compiled (on first use) per number of mask pictures and of masks per sprite. Mask pictures are bound
/// to texture units of their own, past the ones the batch uses.
/// </summary>
internal sealed class MaskShader : IDisposable
{
    private const int FirstUnit = 5;
    private readonly Dictionary<(int textures, int masks), Variant?> _variants = new();
    private int _boundUnits;
    private bool _active;
    private bool _reportedFailure;

    private sealed record Variant(Shader Shader, int U, int V, int Picture);

    /// <summary>
    /// Starts the world's drawing with this frame's masks (what was batched before is drawn first).
    /// Returns false, drawing unclipped, when the shader could not be made.
    /// </summary>
    public bool Begin(MaskTable table, int masksPerSprite, TextureCache textures)
    {
        var variant = VariantFor(Math.Max(1, table.Textures.Count), Math.Clamp(masksPerSprite, 1, MaskClip.MaxMasks));
        if (variant is null) return false;
        Span<uint> ids = stackalloc uint[MaskTable.MaxTextures];
        for (var t = 0; t < table.Textures.Count; t++) ids[t] = textures.GetStandalone(table.Textures[t]); // may upload: unit 0 stays active
        textures.Commit();
        Rlgl.DrawRenderBatchActive();
        Raylib.BeginShaderMode(variant.Shader);
        SetRows(variant.Shader, variant.U, table.URows, table.Count);
        SetRows(variant.Shader, variant.V, table.VRows, table.Count);
        SetRows(variant.Shader, variant.Picture, table.Pictures, table.Count);
        for (var t = 0; t < table.Textures.Count; t++)
        {
            Rlgl.ActiveTextureSlot(FirstUnit + t);
            Rlgl.EnableTexture(ids[t]);
        }
        _boundUnits = table.Textures.Count;
        Rlgl.ActiveTextureSlot(0);
        _active = true;
        return true;
    }

    /// <summary>Draws the rest of the world and returns to the default shader.</summary>
    public void End(TextureCache textures)
    {
        if (!_active) return;
        _active = false;
        textures.Commit();
        Rlgl.DrawRenderBatchActive();
        Raylib.EndShaderMode();
        for (var t = 0; t < _boundUnits; t++)
        {
            Rlgl.ActiveTextureSlot(FirstUnit + t);
            Rlgl.DisableTexture();
        }
        _boundUnits = 0;
        Rlgl.ActiveTextureSlot(0);
    }

    public void Dispose()
    {
        foreach (var v in _variants.Values)
            if (v is not null) Raylib.UnloadShader(v.Shader);
        _variants.Clear();
    }

    private Variant? VariantFor(int textures, int masks)
    {
        if (_variants.TryGetValue((textures, masks), out var known)) return known;
        var variant = Compile(textures, masks);
        _variants[(textures, masks)] = variant;
        return variant;
    }

    private Variant? Compile(int textures, int masks)
    {
        var shader = Raylib.LoadShaderFromMemory(MaskShaderSource.Vertex(masks), MaskShaderSource.Fragment(textures, masks));
        if (shader.Id == 0 || shader.Id == Rlgl.GetShaderIdDefault())
        {
            if (!_reportedFailure) Log.Error("sprite mask shader did not compile: masked sprites are drawn unclipped");
            _reportedFailure = true;
            return null;
        }
        for (var t = 0; t < textures; t++)
            Raylib.SetShaderValue(shader, Raylib.GetShaderLocation(shader, $"maskTex{t}"), FirstUnit + t, ShaderUniformDataType.Int);
        return new Variant(shader,
            Raylib.GetShaderLocation(shader, "maskU"),
            Raylib.GetShaderLocation(shader, "maskV"),
            Raylib.GetShaderLocation(shader, "maskPicture"));
    }

    private static void SetRows(Shader shader, int location, Vector4[] rows, int count)
    {
        if (count > 0) Raylib.SetShaderValueV(shader, location, rows.AsSpan(0, count), ShaderUniformDataType.Vec4, count);
    }
}
