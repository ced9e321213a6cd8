using SandSort.Engine;
using SandSort.Game.Art.Characters;
using SandSort.Game.Story.Config;
using SandSort.Game.Story.Dialogs;
using SandSort.Game.Story.Roles;
using SandSort.Game.Story.Selection;

namespace SandSort.Game.Tests.Story.Roles;

public sealed class RevealTests : StoryTestBase
{
    [Fact]
    public void The_character_turns_round_into_her_new_look_and_the_task_list_follows_the_spotlight() => OnLoop(Reveal);

    /// <summary>Runs on the loop's context, as the game does, so the character drawn on a worker is built on the loop.</summary>
    private void Reveal()
    {
        Assert.True(StoryConfigLoader.TryInitialize());
        TestDialogs.Register(BelviaDialogsName.BelviaDialogTasks);
        RoleRecords.Save(TaskName.ChangeHair, 2);
        var handedBack = 0;
        StoryHomeHooks.TaskCloseCallback = () => handedBack++;

        _ = RoleAreaController.ShowReveal();
        RevealAreaController? reveal = null;
        CharacterBook.Rig(CharacterBook.Get(0));
        // Bounded by the wall clock, not a count of frames: a busy machine can take seconds to make the character.
        var waited = System.Diagnostics.Stopwatch.StartNew();
        while ((reveal = GameObject.Find("Stage")?.GetComponent<RevealAreaController>()) is not { role: not null } && waited.Elapsed < TimeSpan.FromSeconds(60))
        {
            Frames(1);
            Thread.Sleep(2); // the character is made ready on a worker
        }
        Assert.NotNull(reveal?.role);
        var role = reveal!.role!;
        Assert.Equal("Role0/hair/start", role.skeletonAnimation!.AttachmentOf("hair")?.sprite.name);
        Assert.Equal(1, AssetLoader.LoadCount(RoleAreaController.RevealAreaKey));

        Seconds(RevealAreaController.TurnDelay + 0.15f);
        Assert.True(role.transform.localScale.X < 0);
        Assert.Equal("Role0/hair/start", role.skeletonAnimation.AttachmentOf("hair")?.sprite.name);
        Seconds(0.3f);
        Assert.Equal(1f, role.transform.localScale.X, 3);
        Assert.Equal("Role0/hair/option2", role.skeletonAnimation.AttachmentOf("hair")?.sprite.name);
        Assert.True(reveal.lightAni!.gameObject.activeSelf);

        Seconds(RevealAreaController.TaskListDelay - 0.2f);
        Assert.Equal(0, handedBack);
        Seconds(0.5f);
        Assert.Equal(1, handedBack);
        Assert.Null(GameObject.Find("Stage"));
        Assert.Null(RoleAreaController.revealAreaTemplate);
        Assert.Equal(0, AssetLoader.LoadCount(RoleAreaController.RevealAreaKey));
        Assert.True(BelviaDialogCanvasController.DicOpenedDialogs.TryGetValue(BelviaDialogsName.BelviaDialogTasks.ToString(), out var list) && list.opened);
    }
}
