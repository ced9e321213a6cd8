using System.Numerics;
using SandSort.Engine;
using SandSort.Game.Board;
using SandSort.Game.Common;
using SandSort.Game.Modes.Flow;

namespace SandSort.Game.Modes.SpeedUp;

/// <summary>The level board's speed-up button: the time left (or "Speed up"); it slides away on the first tap on a tube.</summary>
public sealed class ButtonSpeedUpController : Component
{
    public const float SlideSeconds = 0.3f;
    public const float SlideDistance = 286f;

    public static ButtonSpeedUpController? instance;

    static ButtonSpeedUpController() => StaticStateReset.Register(() => instance = null);

    public Text? textSpeedUp;
    private bool _hiding;

    protected override void Awake()
    {
        instance = this;
        GameServices.HideSpeedUpButton = () => instance?.Hide();
    }

    protected override void Start()
    {
        PourSpeedController.EnsureExists();
        if (Prefs.Level <= 0) gameObject.SetActive(false);
    }

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    protected override void Update()
    {
        var content = PourSpeedController.GetButtonTextContent();
        if (textSpeedUp != null && textSpeedUp.text != content) textSpeedUp.text = content;
    }

    public void Hide()
    {
        if (_hiding || !gameObject.activeSelf) return;
        _hiding = true;
        transform.LocalMoveX(transform.localPosition.X + SlideDistance, SlideSeconds).SetUpdate(true)
            .OnComplete(() => gameObject.SetActive(false));
    }
}
