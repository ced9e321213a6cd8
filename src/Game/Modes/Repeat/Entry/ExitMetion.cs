using SandSort.Engine;
using SandSort.Game.Localization;
using SandSort.Game.Modes.Flow;
using SandSort.Game.Story.Dialogs;

namespace SandSort.Game.Modes.Repeat.Entry;

/// <summary>
/// The timed game's leave prompt, opened by the phone's back button during play: leave for the home page,
/// or keep playing. The clock holds and the board takes no taps while it shows.
/// </summary>
public sealed class ExitMetion : BaseBtnManager
{
    public const string YesName = "YesBtn";
    public const string NoName = "NoBtn";

    public GameObject? selfPanel;
    public Text? Title, No, Yes;

    protected override IReadOnlyDictionary<string, Action<string>> Handlers => new Dictionary<string, Action<string>>
    {
        [YesName] = YesBtn,
        [NoName] = NoBtn,
    };

    public bool IsShown => selfPanel != null && selfPanel.activeSelf;

    protected override void Start() => ShowStart();

    protected override void OnEnable() => InputSystem.BackPressed += OnBackPressed;

    protected override void OnDisable() => InputSystem.BackPressed -= OnBackPressed;

    public void ShowStart()
    {
        InitBtns();
        Title = FindText("Title/Text");
        No = FindText(NoName + "/Text");
        Yes = FindText(YesName + "/Text");
    }

    public void Show()
    {
        ShowStart();
        if (Title != null) Title.text = LanguageSystem.Get("Quit");
        if (No != null) No.text = LanguageSystem.Get("NoQuit");
        if (Yes != null) Yes.text = LanguageSystem.Get("YesQuit");
        var controller = MainControllerRepeat.instance;
        controller?.QuitBtnClick(true);
        controller?.StopPlay();
        controller?.GetGameState()?.OnlyTimerPause();
        selfPanel?.SetActive(true);
    }

    public void YesBtn(string btnName)
    {
        Close();
        ScreenFaderController.LoadingScene(Scenes.Home, false, true);
    }

    public void NoBtn(string btnName)
    {
        Close();
        var controller = MainControllerRepeat.instance;
        controller?.QuitBtnClick(false);
        if (controller != null && controller.InGameState) controller.GetGameState()?.ContinuePlay();
    }

    public void Close() => selfPanel?.SetActive(false);

    /// <summary>
    /// The phone's back button in the timed game: it closes the rank page when that shows; during play, when
    /// nothing else covers the board, it opens the prompt; pressed again on the open prompt it keeps playing.
    /// </summary>
    private void OnBackPressed()
    {
        var controller = MainControllerRepeat.instance;
        if (controller?.rankPage is { IsShown: true } rank)
        {
            rank.Close();
            return;
        }
        if (IsShown)
        {
            NoBtn(NoName);
            return;
        }
        if (controller == null || !controller.InGameState) return;
        if (DialogBackButton.UsedThisFrame || BelviaDialogCanvasController.AnyDialogOpen || BelviaDialogCanvasController.IsBlocking) return;
        if (controller.addStackMetion?.IsShown == true) return;
        Show();
    }

    private Text? FindText(string path) => selfPanel?.transform.FindDeep(path.Split('/')[0])?.Find("Text")?.gameObject.GetComponent<Text>();
}
