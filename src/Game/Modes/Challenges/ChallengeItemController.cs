using SandSort.Engine;
using SandSort.Game.Modes.Flow;
using SandSort.Game.Story.Dialogs;

namespace SandSort.Game.Modes.Challenges;

/// <summary>One challenge of the list: its diagram, and a start button that swaps the list for the challenge's detail.</summary>
public sealed class ChallengeItemController : Component
{
    public const string DiagramPrefix = "ChallengeDiagram/";

    public int itemIndex;
    public Image? diagram;
    public Button? buttonStart;

    protected override void Awake() => buttonStart?.onClick.AddListener(OnStartBtnClick);

    protected override void OnEnable()
    {
        if (diagram != null) diagram.sprite = SpriteLookup.Find(DiagramPrefix + itemIndex);
    }

    public void OnStartBtnClick()
    {
        var index = itemIndex;
        BelviaDialogCanvasController.CloseDialog(BelviaDialogsName.DialogChallenge,
            () => _ = BelviaDialogCanvasController.OpenDialogChallengeDetail(index));
    }
}
