using System.Numerics;
using Raylib_cs;

namespace SandSort.Engine.Desktop;

/// <summary>
/// The world's clipping shader: set up once per frame with the frame's mask table, then every world
/// vertex picks its masks by its clip code, so clipping costs no extra batch flushes. Mask pictures are
/// bound to texture units of their own, past the ones the batch uses.
/// </summary>
internal sealed class MaskShader : IDisposable
{
    private const int FirstUnit = 5;
    private readonly Shader _shader;
    private readonly int _u, _v, _picture;
    private int _boundUnits;

    private MaskShader(Shader shader)
    {
        _shader = shader;
        _u = Raylib.GetShaderLocation(shader, "maskU");
        _v = Raylib.GetShaderLocation(shader, "maskV");
        _picture = Raylib.GetShaderLocation(shader, "maskPicture");
        for (var t = 0; t < MaskTable.MaxTextures; t++)
            Raylib.SetShaderValue(shader, Raylib.GetShaderLocation(shader, $"maskTex{t}"), FirstUnit + t, ShaderUniformDataType.Int);
    }

    /// <summary>Compiles the shader; null (with a logged error) when the GPU refuses it.</summary>
    public static MaskShader? TryCreate()
    {
        var shader = Raylib.LoadShaderFromMemory(MaskShaderSource.Vertex, MaskShaderSource.Fragment);
        if (shader.Id != 0 && shader.Id != Rlgl.GetShaderIdDefault()) return new MaskShader(shader);
        Log.Error("sprite mask shader did not compile: masked sprites are drawn unclipped");
        return null;
    }

    /// <summary>Starts the world's drawing with this frame's masks; what was batched before is drawn first.</summary>
    public void Begin(MaskTable table, TextureCache textures)
    {
        Span<uint> ids = stackalloc uint[MaskTable.MaxTextures];
        for (var t = 0; t < table.Textures.Count; t++) ids[t] = textures.Get(table.Textures[t]); // may upload: unit 0 stays active
        Rlgl.DrawRenderBatchActive();
        Raylib.BeginShaderMode(_shader);
        if (table.Count > 0)
        {
            SetRows(_u, table.URows, table.Count);
            SetRows(_v, table.VRows, table.Count);
            SetRows(_picture, table.Pictures, table.Count);
        }
        for (var t = 0; t < table.Textures.Count; t++)
        {
            Rlgl.ActiveTextureSlot(FirstUnit + t);
            Rlgl.EnableTexture(ids[t]);
        }
        _boundUnits = table.Textures.Count;
        Rlgl.ActiveTextureSlot(0);
    }

    /// <summary>Draws the rest of the world and returns to the default shader.</summary>
    public void End()
    {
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

    public void Dispose() => Raylib.UnloadShader(_shader);

    private void SetRows(int location, Vector4[] rows, int count) =>
        Raylib.SetShaderValueV(_shader, location, rows.AsSpan(0, count), ShaderUniformDataType.Vec4, count);
}
