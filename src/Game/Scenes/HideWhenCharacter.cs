using SandSort.Engine;
using SandSort.Game.Story.Home;

namespace SandSort.Game.SceneBuilders;

/// <summary>Hides its object while the chapter's character stands on the page (the object stands in for her).</summary>
public sealed class HideWhenCharacter : Component
{
    protected override void Start() => gameObject.SetActive(!PendingCharacterSeam.Current.HasCharacter);
}
