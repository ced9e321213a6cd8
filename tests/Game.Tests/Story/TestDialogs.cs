using SandSort.Engine;
using SandSort.Game.Story.Dialogs;
using SandSort.Game.Story.Dialogs.Templates;

namespace SandSort.Game.Tests.Story;

/// <summary>A bare dialog; with an opacity group it fades in, without one it scales in over the overlay.</summary>
public sealed class TestDialog : BelviaDialogsBase
{
    public int shownCount { get; private set; }

    protected override void OnShown()
    {
        shownCount++;
        base.OnShown();
    }
}

internal static class TestDialogs
{
    /// <summary>Registers a bare dialog under <paramref name="name"/>; a fading one gets an opacity group.</summary>
    public static void Register(BelviaDialogsName name, TweenType tween = TweenType.Scale) =>
        BelviaDialogTemplates.Register(name, () => new Template(name.ToString(), root =>
        {
            root.rectTransform!.Stretch();
            if (tween == TweenType.Fade) root.AddComponent<CanvasGroup>();
            root.AddComponent<TestDialog>().tweenType = tween;
        }) { IsUi = true });
}
