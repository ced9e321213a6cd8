using SandSort.Engine;
using SandSort.Game.Services.Toast;
using static SandSort.Game.Tests.Flow.UiBoxes;

namespace SandSort.Game.Tests.Story;

/// <summary>A toast on the home page reads clear of the buttons a player reaches for.</summary>
public sealed class HomeToastPlacementTests : HomeStoryTestBase
{
    [Theory]
    [InlineData("start")]
    [InlineData("tasks")]
    public void A_toast_on_home_leaves_the_main_buttons_in_view(string which)
    {
        OpenHome();
        ToastController.OnShow("Coming soon");
        Frames(1);
        var button = which == "start" ? Page.startBtn! : Page.taskBtn!;
        var pill = (RectTransform)global::SandSort.Game.Services.Toast.Toast.Instance!.transform.Find("Pill")!;

        Assert.False(Overlaps(WorldBox(pill), WorldBox(button.gameObject.rectTransform!)));
    }
}
