using SandSort.Engine;
using SandSort.Game.Board;
using SandSort.Game.Common;
using SandSort.Game.Modes.Flow;

namespace SandSort.Game.Modes.SpeedUp;

/// <summary>
/// The board's speed-up button: it shows the speed-up time left (or the offer's name) and opens the offer
/// page. The first level has none; the first tap on a tube of an ordinary level slides it away.
/// </summary>
public sealed class ButtonSpeedUpController : Component
{
    public const float HideSeconds = 0.3f;
    public const float HideDistance = 286f;

    static ButtonSpeedUpController() => StaticStateReset.Register(() => instance = null);

    public static ButtonSpeedUpController? instance { get; private set; }

    public Text? textSpeedUp;
    public SpeedUpPageController? page;

    private bool _hiding;

    protected override void Awake()
    {
        instance = this;
        GameServices.HideSpeedUpButton = () => instance?.Hide();
        GetComponent<Button>()?.onClick.AddListener(OnButtonClick);
    }

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    protected override void Start()
    {
        if (Prefs.Level <= 0) gameObject.SetActive(false);
    }

    protected override void Update()
    {
        var content = PourSpeedController.GetButtonTextContent();
        if (textSpeedUp != null && textSpeedUp.text != content) textSpeedUp.text = content;
    }

    public void OnButtonClick() => page?.Show();

    /// <summary>Slides 286 units to the right in 0.3 s and goes.</summary>
    public void Hide()
    {
        if (_hiding || !gameObject.activeInHierarchy) return;
        _hiding = true;
        transform.LocalMoveX(transform.localPosition.X + HideDistance, HideSeconds).SetTarget(this)
            .OnComplete(() => gameObject.SetActive(false));
    }
}
