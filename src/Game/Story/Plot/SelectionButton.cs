using SandSort.Engine;
using SandSort.Game.Services.Sdk.Bridge;
using SandSort.Game.Story.Config;
using SandSort.Game.Story.Util;

namespace SandSort.Game.Story.Plot;

/// <summary>One choice button of a dialogue line: its caption and what pressing it does.</summary>
public sealed class SelectionButton : Component
{
    public Text? textButton { get; set; }
    public Button? button { get; set; }

    /// <summary>Shows the choice's caption; pressing clicks, runs <paramref name="action"/>, then sends the choice's analytics event when it has one.</summary>
    public void SetContent(RoleDialogButtonEvent choice, Action action)
    {
        if (textButton is not null) textButton.text = PlotTexts.Caption(choice);
        if (button is null) return;
        button.onClick.RemoveAllListeners();
        button.onClick.AddListener(() =>
        {
            SoundController.PlayClip(AudiosName.OnSelectClick, true);
            action();
            if (choice.logEvent.Length > 0) PellioAppInteraction.GameLogEvent(choice.logEvent, "");
        });
    }
}
