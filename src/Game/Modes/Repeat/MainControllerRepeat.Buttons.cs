using SandSort.Engine;
using SandSort.Game.Board;
using SandSort.Game.Modes.States;
using SandSort.Game.Story.Dialogs;

namespace SandSort.Game.Modes.Repeat;

/// <summary>The extra-tube button of the timed game and the quit button.</summary>
public sealed partial class MainControllerRepeat
{
    public const string Refuse = AddStackButtonController.RepeatAddStackRefused;

    public Button? videoAddStack;

    /// <summary>Sets the button from "RepeatAddStack"; true when extra tubes are refused.</summary>
    public bool InitVideoAddStack()
    {
        SetChild("video", true);
        SetChild("count", false);
        bool refused = Prefs.RepeatAddStack == Refuse;
        var tint = refused ? MainController2.DisabledGrey : Color.White;
        foreach (var part in new[] { "video", "add", "tube" })
        {
            var image = videoAddStack?.transform.Find(part)?.gameObject.GetComponent<Image>();
            if (image != null) image.color = tint;
        }
        if (videoAddStack != null) videoAddStack.interactable = !refused;
        if (refused && !reward_list.Contains(RewardChannels.AddStack)) reward_list.Add(RewardChannels.AddStack);
        return refused;
    }

    public void VideoAddStack() => AddStack();

    /// <summary>The extra tube is the phase state's request, taken only during play.</summary>
    public void AddStack()
    {
        if (InGameState) GetPhaseState()?.AddStack();
    }

    /// <summary>The quit prompt; the clock holds while it is open.</summary>
    public void ButtonEnd()
    {
        var game = GetGameState();
        QuitBtnClick(true);
        _ = BelviaDialogCanvasController.OpenDialogQuit(() => game?.OnlyTimerPause(), () =>
        {
            QuitBtnClick(false);
            if (this && InGameState) game?.OnlyTimerStart();
        });
    }

    private void SetChild(string part, bool active) => videoAddStack?.transform.Find(part)?.gameObject.SetActive(active);
}
