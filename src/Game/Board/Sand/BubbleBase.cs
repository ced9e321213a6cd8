using System.Numerics;
using SandSort.Engine;
using SandSort.Game.Modes;

namespace SandSort.Game.Board;

/// <summary>
/// One run of same-coloured sand: a sprite whose pivot is its bottom edge and whose drawn height follows
/// the run's cumulative level. Lower runs draw in front, so each run shows as the band of its own units.
/// </summary>
public abstract class BubbleBase : Component
{
    public const float UnitHeight = 0.5f;
    public const float FiveUnitHeight = 0.4f;

    public Color[] colors = [];
    public object? propertyBlock;
    public bool scale_setted;
    public Vector3 origin_scale;
    public Vector3 born_pos;
    public int content = 1;
    public int type;
    public TheStack2 stack = null!;
    public Vector2 standard = new(1f, UnitHeight);

    private SpriteRenderer? _renderer;

    public int Content
    {
        get => content;
        set => content = value;
    }

    public Vector3 bornPos => born_pos;

    /// <summary>Taken once: later writes are ignored.</summary>
    public Vector3 originScale
    {
        get => origin_scale;
        set => SetLocalScale(value);
    }

    protected SpriteRenderer Renderer => _renderer ??= GetComponent<SpriteRenderer>()!;

    protected static PlayConfig Config => PlayingConfig.Instance.GetConfig();

    protected static bool FiveUnits => LevelMode.playingLevelMode == PlayingLevelMode.FiveColor;

    /// <summary>Runs of the five-colour mode are lower, five to a tube.</summary>
    protected virtual bool HoldsFiveUnits => FiveUnits;

    protected override void Awake()
    {
        if (HoldsFiveUnits) standard = standard with { Y = FiveUnitHeight };
    }

    public void SetType(int newType)
    {
        propertyBlock ??= new object();
        type = newType;
        Renderer.color = GetColor();
    }

    public Color GetColor() => type >= 0 && type < colors.Length ? colors[type] : Color.White;

    public void AlphaChange(float alpha) => Renderer.color = GetColor().WithAlpha(alpha);

    public void DisAppear() => AlphaChange(0f);

    public void SetOrder(int order) => Renderer.sortingOrder = order;

    public int GetOrder() => Renderer.sortingOrder;

    public void SetLocalScale(Vector3 scale)
    {
        if (scale_setted) return;
        scale_setted = true;
        origin_scale = scale;
    }

    public Vector2 GetSize() => Renderer.size;

    public void SetSize(float x, float y) => Renderer.size = new Vector2(x, y);

    public float Height
    {
        get => Renderer.size.Y;
        set => SetSize(standard.X, value);
    }

    public Vector3 GetTopPosition() => transform.position + new Vector3(0, Config.bubble_base_size * content, 0);

    public Vector3 GetBottomPosition() => transform.position;

    /// <summary>Stands on the tube's bottom anchor of the lip in use.</summary>
    public void UpdatePosition()
    {
        var anchor = stack.BottomAnchor();
        if (anchor != null) transform.position = anchor.position;
    }

    public void RefreshPosition() => UpdatePosition();

    public void RotateMove() => UpdatePosition();
}
