using System.Numerics;
using SandSort.Engine;
using SandSort.Game.Board;
using SandSort.Game.Localization;

namespace SandSort.Game.Modes.Repeat.Entry;

/// <summary>
/// The prompt of the timed game when no move is left: an extra tube for a video, or finish the game.
/// It slides in from the left; the clock holds and the board takes no taps while it shows.
/// </summary>
public sealed class AddStackMetion : BaseBtnManager
{
    public const string AddStackName = "AddStack";
    public const string GameOverName = "GameOver";
    public const string CloseName = "Close";
    public const float SlideSeconds = 0.25f;
    public const float SlideDistance = 1200f;

    public GameObject? selfPanel;
    public Transform? content;
    public Vector3 _contentOriginPosition = new(0, -39, 0);

    protected override IReadOnlyDictionary<string, Action<string>> Handlers => new Dictionary<string, Action<string>>
    {
        [AddStackName] = AddStack,
        [GameOverName] = GameOver,
        [CloseName] = Close,
    };

    protected override void Start() => InitBtns();

    public bool IsShown => selfPanel != null && selfPanel.activeSelf;

    public void Show()
    {
        if (selfPanel == null || selfPanel.activeSelf) return;
        Log.Info("show");
        SetText("Title/Text", "NoMovesLeft");
        SetText(AddStackName + "/Text", "AddTube");
        SetText(GameOverName + "/Text", "Finish");
        MainControllerRepeat.instance?.StopPlay();
        MainControllerRepeat.instance?.GetGameState()?.OnlyTimerPause();
        selfPanel.SetActive(true);
        if (content == null) return;
        content.localPosition = _contentOriginPosition - new Vector3(SlideDistance, 0, 0);
        content.LocalMoveTo(_contentOriginPosition, SlideSeconds).SetUpdate(true);
    }

    /// <summary>An extra tube by video; a watched one closes the prompt and play goes on.</summary>
    public void AddStack(string btnName)
    {
        var controller = MainControllerRepeat.instance;
        var phase = controller?.GetPhaseState();
        if (controller == null || phase == null) return;
        phase.SetTmpAction(success =>
        {
            if (!success) return;
            Close(btnName);
            controller.GetGameState()?.ContinuePlay();
            controller.BroadCast(new BaseEvent(BoardEventNames.CheckStatesRun));
        });
        phase.AddStack();
    }

    /// <summary>The player finishes: the prompt closes and the game ends.</summary>
    public void GameOver(string btnName)
    {
        Close(btnName);
        MainControllerRepeat.instance?.End();
    }

    public void Close(string btnName)
    {
        if (selfPanel == null) return;
        if (content == null)
        {
            selfPanel.SetActive(false);
            return;
        }
        content.LocalMoveTo(_contentOriginPosition + new Vector3(SlideDistance, 0, 0), SlideSeconds).SetUpdate(true)
            .OnComplete(() => selfPanel.SetActive(false));
    }

    private void SetText(string path, string key)
    {
        var text = selfPanel?.transform.Find(path)?.gameObject.GetComponent<Text>()
                   ?? content?.Find(path)?.gameObject.GetComponent<Text>();
        if (text != null) text.text = LanguageSystem.Get(key);
    }
}
