using SandSort.Engine;

namespace SandSort.Game.Story.Dialogs;

/// <summary>
/// The phone's back button (Escape) over the dialogs: it closes the front-most open dialog when that dialog
/// has a close or keep-playing action (<see cref="BelviaDialogsBase.CloseOnBack"/>), and does nothing while
/// a dialog animates. A press it used is marked, so the screen under the dialog does not act on it too.
/// </summary>
public sealed class DialogBackButton : Component
{
    private static int _usedOnFrame = -1;

    /// <summary>Whether this frame's back press already closed a dialog.</summary>
    public static bool UsedThisFrame => _usedOnFrame == Time.frameCount;

    protected override void OnEnable() => InputSystem.BackPressed += OnBackPressed;

    protected override void OnDisable() => InputSystem.BackPressed -= OnBackPressed;

    private void OnBackPressed()
    {
        if (BelviaDialogCanvasController.IsBlocking) return;
        var top = FrontMost();
        if (top != null && top.CloseOnBack()) _usedOnFrame = Time.frameCount;
    }

    /// <summary>The open dialog drawn in front of the others, or none.</summary>
    public static BelviaDialogsBase? FrontMost() =>
        BelviaDialogCanvasController.DicOpenedDialogs.Values
            .Where(d => d && d.opened && d.IsShown)
            .OrderByDescending(d => d.transform.GetSiblingIndex())
            .FirstOrDefault();
}
