namespace SandSort.Game.Story.Dialogs;

/// <summary>The game's dialogs. Each name is also the asset key of the dialog's template and the name of its instance.</summary>
public enum BelviaDialogsName
{
    BelviaDialogTasks = 0,
    BelviaDialogDiamondLess = 1,
    BelviaDialogChest = 2,
    DialogMultipleDiamond = 3,
    DialogDiamondObtain = 4,
    DialogTimeLimitChallenge = 5,
    DialogChallenge = 6,
    DialogChallengeDetail = 7,
    DialogFail = 8,
    DialogMenu = 9,
    DialogShopView = 10,
    DialogQuit = 11,
}
