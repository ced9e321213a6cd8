using SandSort.Engine;

namespace SandSort.Game.Story.Dialogs;

/// <summary>
/// The level screen's back button, and the phone's back button (Escape) while the level screen shows:
/// both ask whether to quit. The phone's button is ignored while a dialog is open or animating, as the
/// on-screen button is covered then.
/// </summary>
public sealed class BackButtonController : Component
{
    protected override void Awake() => GetComponent<Button>()?.onClick.AddListener(OnButtonClick);

    protected override void OnEnable() => InputSystem.BackPressed += OnBackPressed;

    protected override void OnDisable() => InputSystem.BackPressed -= OnBackPressed;

    public void OnButtonClick() => _ = BelviaDialogCanvasController.OpenDialogQuit();

    private void OnBackPressed()
    {
        if (DialogBackButton.UsedThisFrame || BelviaDialogCanvasController.AnyDialogOpen || BelviaDialogCanvasController.IsBlocking) return;
        OnButtonClick();
    }
}
