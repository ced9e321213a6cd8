using System.Numerics;
using SandSort.Engine;
using SandSort.Game.Art;
using SandSort.Game.Art.Sand;
using SandSort.Game.Modes.Settings;

namespace SandSort.Game.Board;

/// <summary>
/// How a run of sand shows its colour beyond hue: in colour-blind mode its grain takes the colour's own
/// pattern ("SandRun/Pattern{n}") and a small symbol of the colour ("Sand/Symbol{n}") sits in the middle of
/// its band while the tube stands upright; otherwise the plain grain and no symbol. Follows the run's type
/// and the setting as they change.
/// </summary>
public sealed class RunLook : Component
{
    public const string SymbolName = "Symbol";

    private Bubble2? _run;
    private SpriteRenderer? _sand;
    private SpriteRenderer? _symbol;
    private (int type, bool on) _shown = (int.MinValue, false);

    /// <summary>Adds the look and its hidden symbol to the run template's root.</summary>
    public static void Build(GameObject run)
    {
        var symbol = new GameObject(SymbolName, run.transform);
        var renderer = symbol.AddComponent<SpriteRenderer>();
        renderer.maskInteraction = SpriteMaskInteraction.VisibleInsideMask;
        symbol.SetActive(false);
        run.AddComponent<RunLook>()._symbol = renderer;
    }

    /// <summary>Whether the run shows its symbol now.</summary>
    public bool SymbolShown => _symbol is not null && _symbol.gameObject.activeSelf;

    protected override void Awake()
    {
        _run = GetComponent<Bubble2>();
        _sand = GetComponent<SpriteRenderer>();
    }

    protected override void LateUpdate()
    {
        if (_run is null || _sand is null || _symbol is null) return;
        bool on = GameSetting.ColourBlindOn;
        var wanted = (_run.type, on);
        if (wanted != _shown) Apply(wanted);
        PlaceSymbol(on);
    }

    private void Apply((int type, bool on) look)
    {
        _shown = look;
        _sand!.sprite = ArtKit.Get(SandSprites.RunSpriteName(look.on && look.type >= 0 ? look.type % SandPatterns.Count : -1));
        if (look.type >= 0) _symbol!.sprite = ArtKit.Get(SandSymbols.NameOf(look.type));
    }

    /// <summary>In the middle of the run's own band, over the tube's centre line; hidden while the tube is tilted or the run is empty.</summary>
    private void PlaceSymbol(bool on)
    {
        var run = _run!;
        var symbol = _symbol!;
        var stack = run.stack;
        int real = stack == null ? 0 : stack.GetRealContent(run);
        bool upright = stack != null && MathF.Abs(stack.Inner.transform.eulerAngles.Z % 360f) < 0.5f;
        bool show = on && upright && real > 0 && run.type >= 0 && _sand!.color.a > 0f;
        if (symbol.gameObject.activeSelf != show) symbol.gameObject.SetActive(show);
        if (!show) return;
        float scaleY = transform.lossyScale.Y;
        float middle = transform.position.Y + (run.Height - real * run.standard.Y * 0.5f) * scaleY;
        symbol.transform.position = new Vector3(stack!.transform.position.X, middle, 0);
        symbol.sortingOrder = _sand!.sortingOrder;
        symbol.color = Color.White.WithAlpha(_sand.color.a);
    }
}
