/*
 * Checks that opening a task's options fills the skins of that task's part and leaves another
 * part's skins unfilled. The fixture's skins are re-registered with callbacks that count each
 * filling, the option area is opened for a hair task, and the test then waits for three fillings.
 */
using SandSort.Engine;
using SandSort.Game.Story.Config;
using SandSort.Game.Story.Selection;

namespace SandSort.Game.Tests.Story.Roles;

public sealed class OptionPicturesAheadTests : StoryTestBase
{
    [Fact]
    public async Task Opening_the_options_of_a_task_makes_their_pictures_before_she_tries_them_on()
    {
        Assert.True(StoryConfigLoader.TryInitialize(), string.Join("\n", Errors));
        new GameObject("Main Camera").AddComponent<Camera>();
        var role = RoleFixture.Create();
        var data = role.skeletonAnimation!.Data!;
        var filled = 0;
        foreach (var part in new[] { "hair", "eyeshadow" })
            for (var i = 0; i < 3; i++)
            {
                // Fetched before a skin of the same name is added, and declared inside the loop so
                // each callback keeps its own picture.
                var picture = data.FindSkin($"{part}/{i}")!.Attachments[part];
                data.Add(new RigSkin($"{part}/{i}", skin =>
                {
                    // Filling may happen off the test's thread, hence the atomic increment here
                    // and the volatile read in the wait.
                    Interlocked.Increment(ref filled);
                    skin.Set(part, picture);
                }));
            }
        var canvas = GameObject.CreateUi("Canvas");
        canvas.AddComponent<Canvas>();
        var area = SelectionsAreaView.Create(canvas.transform);
        Frames(1);
        var hair = new RoleTask { taskName = TaskName.ChangeHair, skinsIconRef = ["RoleIcon/0/Hair0", "RoleIcon/0/Hair1", "RoleIcon/0/Hair2"], cost = 1 };

        var opening = OnLoop(() => area.ShowSelections(hair, closet: false));
        RunUntil(() => opening.IsCompleted);
        // Bounded by the wall clock (a minute, for a broken run only): a busy machine can take seconds to draw them.
        for (var waited = System.Diagnostics.Stopwatch.StartNew(); Volatile.Read(ref filled) < 3 && waited.Elapsed < TimeSpan.FromSeconds(60);) await Task.Delay(10);

        Assert.All(Enumerable.Range(0, 3), i => Assert.True(data.FindSkin($"hair/{i}")!.IsFilled, $"hair/{i} was not made ahead"));
        // The counter doesn't tell the parts apart, so the skins are checked by name.
        Assert.All(Enumerable.Range(0, 3), i => Assert.False(data.FindSkin($"eyeshadow/{i}")!.IsFilled, $"eyeshadow/{i} was made for another task"));
    }
}
