using SandSort.Engine;
using SandSort.Game.Story.Home;

namespace SandSort.Game.Story.Dialogs;

/// <summary>Not enough diamonds for a task: the way to more is to play a level.</summary>
public sealed class BelviaDialogDiamondLess : BelviaDialogsBase
{
    public Text? textTitle { get; set; }
    public Text? textDesc { get; set; }
    public Text? textPlay { get; set; }

    protected override void OnShown()
    {
        DialogText.Story(textTitle, "DiamondLessTitle");
        DialogText.Story(textDesc, "DiamondLessDesc");
        DialogText.Story(textPlay, "DiamondLessPlay");
        base.OnShown();
    }

    public void OnCloseBtnClick() => OnClose(true, false);

    public void OnPlayBtnClick()
    {
        AddOnClosedCallback(BelviaController.PlayLevel);
        OnClose(true, true);
    }
}
