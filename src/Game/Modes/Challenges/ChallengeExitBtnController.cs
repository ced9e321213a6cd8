using SandSort.Engine;
using SandSort.Game.Localization;
using SandSort.Game.Story.Dialogs;

namespace SandSort.Game.Modes.Challenges;

/// <summary>
/// The way out of a challenge level: in a challenge it stands in for the back button (also for the phone's
/// back button) and opens the exit dialog; in an ordinary level it stays hidden.
/// </summary>
public sealed class ChallengeExitBtnController : Component
{
    public const string TextKey = "ChallengeExitButton";

    public Text? textBtn;
    public ChallengeExitDialogController? exitDialog;

    /// <summary>The ordinary back button this one replaces in a challenge.</summary>
    public GameObject? backButton;

    protected override void Awake()
    {
        GetComponent<Button>()?.onClick.AddListener(OnButtonClick);
        if (textBtn != null) textBtn.text = LanguageSystem.Get(TextKey);
    }

    protected override void Start()
    {
        var challenge = LevelMode.playingLevelMode != PlayingLevelMode.Default;
        backButton?.SetActive(!challenge);
        gameObject.SetActive(challenge);
    }

    protected override void OnEnable() => InputSystem.BackPressed += OnBackPressed;

    protected override void OnDisable() => InputSystem.BackPressed -= OnBackPressed;

    public void OnButtonClick() => exitDialog?.Show();

    private void OnBackPressed()
    {
        if (BelviaDialogCanvasController.AnyDialogOpen || BelviaDialogCanvasController.IsBlocking) return;
        if (exitDialog is { } dialog && dialog.gameObject.activeSelf) dialog.Close();
        else OnButtonClick();
    }
}
