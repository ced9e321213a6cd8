using System.Numerics;
using Raylib_cs;

namespace SandSort.Engine.Desktop;

/// <summary>
/// The world's clipping shader: set up once per frame with the frame's mask table, then every world
/// vertex picks its masks by its clip code, so clipping costs no extra batch flushes. One variant is
/// compiled (on first use) per number of mask pictures and of masks per sprite. Mask pictures are bound
/// to texture units of their own, past the ones the batch uses. Beginning and ending are recorded into the
/// frame's commands (with the uniforms as a mark) and carried out when the recording is replayed.
/// </summary>
internal sealed class MaskShader : FrameCommands.IReplayStep, IDisposable
{
    private const int FirstUnit = 5;
    private const int BeginPhase = 0;
    private const int EndPhase = 1;
    private readonly Dictionary<(int textures, int masks), Variant?> _variants = new();
    private readonly FrameCommands _commands;
    private readonly int _step;
    private readonly uint[] _ids = new uint[MaskTable.MaxTextures];
    private Variant? _variant;
    private MaskTable? _table;
    private int _boundUnits;
    private bool _active;
    private bool _reportedFailure;

    private sealed record Variant(Shader Shader, int U, int V, int Picture, int Key);

    public MaskShader(FrameCommands commands)
    {
        _commands = commands;
        _step = commands.Register(this);
    }

    /// <summary>
    /// Starts the world's drawing with this frame's masks (on replay, what was batched before is drawn first).
    /// Returns false, drawing unclipped, when the shader could not be made.
    /// </summary>
    public bool Begin(MaskTable table, int masksPerSprite, TextureCache textures)
    {
        var variant = VariantFor(Math.Max(1, table.Textures.Count), Math.Clamp(masksPerSprite, 1, MaskClip.MaxMasks));
        if (variant is null) return false;
        for (var t = 0; t < table.Textures.Count; t++)
        {
            _ids[t] = textures.GetStandalone(table.Textures[t]);
            _commands.Mark(table.Textures[t]);
        }
        _variant = variant;
        _table = table;
        _commands.Step(_step, BeginPhase);
        _commands.Mark(variant.Key, table.Count);
        _commands.Mark(FrameCommands.WordsOf<uint>(_ids.AsSpan(0, table.Textures.Count)));
        MarkRows(table.URows, table.Count);
        MarkRows(table.VRows, table.Count);
        MarkRows(table.Pictures, table.Count);
        _active = true;
        return true;
    }

    /// <summary>Draws the rest of the world and returns to the default shader.</summary>
    public void End()
    {
        if (!_active) return;
        _active = false;
        _commands.Step(_step, EndPhase);
    }

    public void Replay(int phase)
    {
        if (phase == BeginPhase) Apply();
        else Release();
    }

    private void MarkRows(Vector4[] rows, int count) => _commands.Mark(FrameCommands.WordsOf<Vector4>(rows.AsSpan(0, count)));

    private void Apply()
    {
        if (_variant is not { } variant || _table is not { } table) return;
        Rlgl.DrawRenderBatchActive();
        Raylib.BeginShaderMode(variant.Shader);
        SetRows(variant.Shader, variant.U, table.URows, table.Count);
        SetRows(variant.Shader, variant.V, table.VRows, table.Count);
        SetRows(variant.Shader, variant.Picture, table.Pictures, table.Count);
        for (var t = 0; t < table.Textures.Count; t++)
        {
            Rlgl.ActiveTextureSlot(FirstUnit + t);
            Rlgl.EnableTexture(_ids[t]);
        }
        _boundUnits = table.Textures.Count;
        Rlgl.ActiveTextureSlot(0);
    }

    private void Release()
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
            Raylib.GetShaderLocation(shader, "maskPicture"),
            textures * (MaskClip.MaxMasks + 1) + masks);
    }

    private static void SetRows(Shader shader, int location, Vector4[] rows, int count)
    {
        if (count > 0) Raylib.SetShaderValueV(shader, location, rows.AsSpan(0, count), ShaderUniformDataType.Vec4, count);
    }
}
