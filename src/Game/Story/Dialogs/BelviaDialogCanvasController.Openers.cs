/*
 * Turns each call into an OpenDialog call with a fixed dialog name. Plain openers only pass their
 * callbacks on, while those with a payload go through OpenWithContent, which fills the dialog
 * before it is shown. The returned task ends without waiting for the dialog to close, so follow-up
 * work belongs in onOpened or onClosed, as ShowDiamondDialogs does to chain its two dialogs. A
 * null result means the dialog could not be opened.
 */
using SandSort.Engine;

namespace SandSort.Game.Story.Dialogs;

/// <summary>The named openers of the dialog canvas and the level reward sequence.</summary>
public sealed partial class BelviaDialogCanvasController
{
    public static Task<BelviaDialogsBase?> OpenBelviaDialogTasks(Action? onOpened = null, Action? onClosed = null) =>
        OpenDialog(BelviaDialogsName.BelviaDialogTasks, onOpened, onClosed);

    public static Task<BelviaDialogsBase?> OpenBelviaDialogDiamondLess(Action? onOpened = null, Action? onClosed = null) =>
        OpenDialog(BelviaDialogsName.BelviaDialogDiamondLess, onOpened, onClosed);

    public static Task<BelviaDialogsBase?> OpenDialogTimeLimitChallenge(Action? onOpened = null, Action? onClosed = null) =>
        OpenDialog(BelviaDialogsName.DialogTimeLimitChallenge, onOpened, onClosed);

    public static Task<BelviaDialogsBase?> OpenDialogChallenge(Action? onOpened = null, Action? onClosed = null) =>
        OpenDialog(BelviaDialogsName.DialogChallenge, onOpened, onClosed);

    public static Task<BelviaDialogsBase?> OpenDialogFail(Action? onOpened = null, Action? onClosed = null) =>
        OpenDialog(BelviaDialogsName.DialogFail, onOpened, onClosed);

    public static Task<BelviaDialogsBase?> OpenDialogMenu(Action? onOpened = null, Action? onClosed = null) =>
        OpenDialog(BelviaDialogsName.DialogMenu, onOpened, onClosed);

    public static Task<BelviaDialogsBase?> OpenDialogShopView(Action? onOpened = null, Action? onClosed = null) =>
        OpenDialog(BelviaDialogsName.DialogShopView, onOpened, onClosed);

    public static Task<BelviaDialogsBase?> OpenDialogQuit(Action? onOpened = null, Action? onClosed = null) =>
        OpenDialog(BelviaDialogsName.DialogQuit, onOpened, onClosed);

    /// <summary>
    /// The amount travels through IAmountContent, so this opener does not depend on the chest's
    /// class. If the chest is already open, OpenDialog returns before the fill and the earlier
    /// amount stays.
    /// </summary>
    public static Task<BelviaDialogsBase?> OpenBelviaDialogChest(int diamondAmount, Action? onOpened = null, Action? onClosed = null) =>
        OpenWithContent<IAmountContent>(BelviaDialogsName.BelviaDialogChest, d => d.SetContent(diamondAmount), onOpened, onClosed);

    public static Task<BelviaDialogsBase?> OpenDialogMultipleDiamond(int diamondAmount, Action? onOpened = null, Action? onClosed = null) =>
        OpenWithContent<IAmountContent>(BelviaDialogsName.DialogMultipleDiamond, d => d.SetContent(diamondAmount), onOpened, onClosed);

    /// <summary>
    /// nextCallback is handed to the dialog as content, whereas onClosed is registered by the
    /// canvas as a closing callback.
    /// </summary>
    public static Task<BelviaDialogsBase?> OpenDialogDiamondObtain(Action? nextCallback, Action? onOpened = null, Action? onClosed = null) =>
        OpenWithContent<DialogDiamondObtain>(BelviaDialogsName.DialogDiamondObtain, d => d.SetContent(nextCallback), onOpened, onClosed);

    public static Task<BelviaDialogsBase?> OpenDialogChallengeDetail(int levelType, Action? onOpened = null, Action? onClosed = null) =>
        OpenWithContent<ILevelTypeContent>(BelviaDialogsName.DialogChallengeDetail, d => d.SetContent(levelType), onOpened, onClosed);

    /// <summary>
    /// The reward of a won level: the reward dialog with <paramref name="diamondAmount"/> and its multiplier,
    /// then, once it has closed, the obtained dialog whose next button runs <paramref name="nextCallback"/>
    /// (or loads the next level when there is none).
    /// </summary>
    public static void ShowDiamondDialogs(int diamondAmount, Action? nextCallback) =>
        _ = OpenDialogMultipleDiamond(diamondAmount, onClosed: () => _ = OpenDialogDiamondObtain(nextCallback));

    /// <summary>
    /// Passes fill on as OpenDialog's onDialogLoaded, which runs before Show on each opening of a
    /// closed dialog. Instances are reused, so this is what replaces the content of the previous
    /// opening. An exception in fill is caught and logged there, and the dialog still shows.
    /// </summary>
    private static Task<BelviaDialogsBase?> OpenWithContent<T>(BelviaDialogsName name, Action<T> fill, Action? onOpened, Action? onClosed)
        where T : class =>
        OpenDialog(name, onOpened, onClosed, dialog =>
        {
            // A dialog of the wrong type is only logged here; OpenDialog then goes on and shows it
            // unfilled.
            if (dialog is T content) fill(content);
            else Log.Error($"dialog {name} has no {typeof(T).Name} content to fill");
        });
}
