using SandSort.Engine;
using SandSort.Game.Modes.Settings;

namespace SandSort.Game.SceneBuilders;

/// <summary>The top bar of the home page: its settings button opens the settings dialog.</summary>
public sealed class CommonTopController : Component
{
    public void OnSettingButtonClick() => _ = DialogMenuController.Open();
}
