/*
 * Checks how a role turns tasks and saved records into skins, using a fixture character that shows
 * slots by name and logs its own operations in Calls. HandleSelection applies one task,
 * SetSkinFromArchive replays the records in saved order, and a part with a base skin triggers a
 * partial replay of its own. Other tests cover the option slot, the camera close-up and the static
 * instance. The role calls run inside OnLoop wherever they return a task, and Seconds or Frames
 * then move time on.
 */
using System.Numerics;
using SandSort.Engine;
using SandSort.Game.Story.Archive;
using SandSort.Game.Story.Config;
using SandSort.Game.Story.Roles;
using SandSort.Game.Story.Selection;

namespace SandSort.Game.Tests.Story.Roles;

public sealed class RoleDressingTests : StoryTestBase
{
    public RoleDressingTests() => Assert.True(StoryConfigLoader.TryInitialize(), string.Join("\n", Errors));

    /// <summary>
    /// Columns are the task, the option, noAnimation, the slot to read and the sprite expected
    /// there. Reveal and FirstDate change no part, so their rows expect the starting sprite.
    /// </summary>
    public static TheoryData<TaskName, int, bool, string, string?> Dispatch => new()
    {
        { TaskName.ChangeHair, 1, true, "hair", "hair/1" },
        { TaskName.ChangeBikini, 2, true, "dress", "dress/2" },
        { TaskName.ChangeDress, 0, true, "dress", "dress/0" },
        { TaskName.ChangeEyeshadow, 2, true, "eyeshadow", "eyeshadow/2" },
        { TaskName.ChangeLipstick, 1, true, "lipstick", "lipstick/1" },
        { TaskName.Reveal, 0, true, "hair", "start" },
        { TaskName.FirstDate, 0, false, "dress", "start" },
    };

    [Theory]
    [MemberData(nameof(Dispatch))]
    public void A_task_changes_the_part_it_names_and_nothing_else(TaskName task, int option, bool noAnimation, string slot, string? shown)
    {
        var role = RoleFixture.Create(dressBase: "");
        var done = OnLoop(() => role.HandleSelection(task, option, noAnimation, wink: true));

        // No time has passed since the call, so these tasks must complete at once, including
        // FirstDate, which is not asked to skip its animation.
        Assert.True(done.IsCompleted);
        Assert.Equal(shown, role.Shown(slot));
        // One other slot stands for "nothing else": the dress when hair was changed, otherwise the
        // hair.
        Assert.Equal("start", role.Shown(slot == "hair" ? "dress" : "hair"));
        Assert.Empty(Errors);
    }

    [Theory]
    [InlineData(TaskName.WashFace, 0, true, "WashFace(True)")]
    [InlineData(TaskName.WashFace, 0, false, "WashFace(False)")]
    [InlineData(TaskName.ChangeMakeup, 2, true, "MakeUp(2,True)")]
    [InlineData(TaskName.DoFaceMask, 0, false, "DoFaceMask(False)")]
    [InlineData(TaskName.DryHair, 0, true, "DryHair(True)")]
    public void Care_and_make_up_tasks_run_the_chapters_own_operation(TaskName task, int option, bool noAnimation, string call)
    {
        var role = RoleFixture.Create();
        OnLoop(() => role.HandleSelection(task, option, noAnimation, wink: true));

        // InitOnStart is start-up work and is filtered out; the rest must be exactly one call,
        // carrying the option and the animation flag unchanged.
        Assert.Equal([call], role.Calls.Where(c => c != "InitOnStart"));
    }

    [Fact]
    public void A_played_make_up_part_goes_on_bare_first_and_completes_when_the_animation_ends()
    {
        var role = RoleFixture.Create();
        var done = OnLoop(() => role.ChangePartAnimation(RolePartKeys.Lipstick, RoleAniKeys.Eyeshadow, "bare/lipstick", 1, noAnimation: false, wink: true, null));

        Assert.False(done.IsCompleted);
        // The option is already visible while the task is pending, so completion marks the end of
        // the animation and not the moment of dressing.
        Assert.Equal("lipstick/1", role.Shown("lipstick"));
        Seconds(0.6f);
        Assert.True(done.IsCompleted);
        Assert.Equal("Wink", role.skeletonAnimation!.GetCurrent(0)?.Animation.name);
    }

    [Fact]
    public void Cleaning_the_face_puts_on_the_three_bare_skins()
    {
        var role = RoleFixture.Create();
        // Puts eyeshadow on first, so that the empty slot below is the work of CleanFace.
        OnLoop(() => role.HandleSelection(TaskName.ChangeEyeshadow, 1, true, true));
        role.CleanFace();

        Assert.Null(role.Shown("eyeshadow"));
        Assert.Equal("natural", role.Shown("lipstick"));
        Assert.Null(role.Shown("blusher"));
    }

    [Fact]
    public void A_part_with_its_own_base_skin_reapplies_only_the_records_written_before_it()
    {
        var role = RoleFixture.Create();
        // Lets start-up run now, so the InitOnStart found at the end can only come from the dress
        // change after Calls is cleared.
        Frames(1);
        // The order of saving is what is tested. Changing the dress starts again from its base
        // skin and reapplies only what was saved before the dress record: eyeshadow 1 comes back,
        // while hair 2, saved later, gives way to the base skin's hair.
        RoleRecords.Save(TaskName.ChangeEyeshadow, 1);
        RoleRecords.Save(TaskName.ChangeDress, 0);
        RoleRecords.Save(TaskName.ChangeHair, 2);
        OnLoop(() => role.HandleSelection(TaskName.ChangeHair, 2, true, true));
        role.Calls.Clear();

        OnLoop(() => role.HandleSelection(TaskName.ChangeDress, 1, true, true));

        Assert.Equal("dress/1", role.Shown("dress"));
        Assert.Equal("eyeshadow/1", role.Shown("eyeshadow"));
        Assert.Equal("dress_base", role.Shown("hair"));
        Assert.Equal(["InitOnStart"], role.Calls);
    }

    [Fact]
    public void Without_a_base_skin_a_part_change_only_adds_the_option()
    {
        // With this base the role is not rebuilt, so the hair chosen first survives the dress
        // change, unlike in the test above.
        var role = RoleFixture.Create(dressBase: "default");
        OnLoop(() => role.HandleSelection(TaskName.ChangeHair, 2, true, true));
        OnLoop(() => role.HandleSelection(TaskName.ChangeDress, 1, true, true));

        Assert.Equal("hair/2", role.Shown("hair"));
        Assert.Equal("dress/1", role.Shown("dress"));
    }

    /// <summary>
    /// Covers an index past the end, a negative index, a task whose part the fixture lacks, and a
    /// value outside the TaskName enum.
    /// </summary>
    [Theory]
    [InlineData(TaskName.ChangeLipstick, 7)]
    [InlineData(TaskName.ChangeLipstick, -1)]
    [InlineData(TaskName.ChangeShoes, 0)]
    [InlineData((TaskName)77, 0)]
    public void A_record_naming_an_unknown_part_or_option_is_logged_and_the_look_is_kept(TaskName task, int option)
    {
        var role = RoleFixture.Create();
        BelviaArchive.SetTaskCompleted(0, new TaskCompleted(task, option, true));
        // Saved after the bad record, so seeing hair/1 proves that the replay logs the bad one and
        // carries on.
        BelviaArchive.SetTaskCompleted(0, new TaskCompleted(TaskName.ChangeHair, 1, true));

        OnLoop(() => role.SetSkinFromArchive(TaskName.None));

        Assert.Single(Errors);
        Assert.Equal("hair/1", role.Shown("hair"));
        Assert.Equal("start", role.Shown("dress"));
        // Both records remain: a record that can't be applied is skipped, not deleted.
        Assert.Equal(2, BelviaArchive.GetTaskCompleted(0).Count);
    }

    [Fact]
    public void Replaying_the_archive_up_to_a_task_stops_before_its_record()
    {
        var role = RoleFixture.Create();
        RoleRecords.Save(TaskName.ChangeHair, 1);
        RoleRecords.Save(TaskName.ChangeEyeshadow, 2);
        RoleRecords.Save(TaskName.ChangeLipstick, 0);

        // Hair is saved before the named task and is applied; the eyeshadow record itself and the
        // lipstick after it are not, so those slots keep their starting look.
        OnLoop(() => role.SetSkinFromArchive(TaskName.ChangeEyeshadow));

        Assert.Equal("hair/1", role.Shown("hair"));
        Assert.Null(role.Shown("eyeshadow"));
        Assert.Equal("smeared", role.Shown("lipstick"));
        Assert.Equal(1, RoleRecords.Get(TaskName.ChangeHair));
        // -1 is the answer for a task with no record, which keeps it apart from option 0.
        Assert.Equal(-1, RoleRecords.Get(TaskName.ChangeBag));
    }

    [Fact]
    public void A_picked_option_is_saved_unmarked_and_shown()
    {
        var role = RoleFixture.Create();
        // An earlier choice with its flag set. The pick must replace it and clear the flag,
        // leaving one record and not two.
        BelviaArchive.SetTaskCompleted(0, new TaskCompleted(TaskName.ChangeHair, 0, true));

        OnLoop(() => SingleSelectionController_Pick(TaskName.ChangeHair, 2));

        Assert.Equal("hair/2", role.Shown("hair"));
        Assert.Equal([new TaskCompleted(TaskName.ChangeHair, 2, false)], BelviaArchive.GetTaskCompleted(0));
    }

    /// <summary>
    /// The slot is handed the task and index but no role, so the click has to reach the current
    /// character by itself.
    /// </summary>
    private static void SingleSelectionController_Pick(TaskName task, int index)
    {
        using (Runtime.BuildBatch())
        {
            var slot = new GameObject("Slot").AddComponent<SingleSelectionController>();
            slot.InitSelection(index, null, new RoleTask { taskName = task });
            slot.OnSelectionClick();
        }
    }

    [Fact]
    public void The_close_up_moves_the_camera_in_and_back_in_three_tenths_of_a_second()
    {
        var camera = new GameObject("Main Camera").AddComponent<Camera>();
        // An x of 0.5 and a z of -10 show that the zoom moves only the height, from 0 to 3, and
        // keeps the other axes.
        camera.transform.position = new Vector3(0.5f, 0, -10);
        var role = RoleFixture.Create();

        role.ZoomIn();
        // The extra 0.05 s carries the loop past the end of the move, so the exact end values can
        // be compared.
        Seconds(RoleBaseController.ZoomDuration + 0.05f);
        Assert.Equal(new Vector3(0.5f, 3, -10), camera.transform.position);
        Assert.Equal(2.8f, camera.orthographicSize, 3);

        SelectionsAreaControllerClose();
        Seconds(RoleBaseController.ZoomDuration + 0.05f);
        Assert.Equal(new Vector3(0.5f, 0, -10), camera.transform.position);
        Assert.Equal(5f, camera.orthographicSize, 3);
    }

    /// <summary>Closing the option area (nothing picked, confirm pressed) fires its close event.</summary>
    private static void SelectionsAreaControllerClose()
    {
        SelectionsAreaController area;
        using (Runtime.BuildBatch()) area = GameObject.CreateUi("Area").AddComponent<SelectionsAreaController>();
        _ = area.OnGetBtnClick();
    }

    [Fact]
    public void The_latest_character_is_the_instance_until_it_is_destroyed()
    {
        var woke = 0;
        RoleBaseController.OnRoleAwake += () => woke++;
        var first = RoleFixture.Create();
        var second = RoleFixture.Create();
        Assert.Same(second, RoleBaseController.instance);
        Assert.Equal(2, woke);
        GameObject.Destroy(second.gameObject);
        // The destroyed object is given a frame to go before the instance is read.
        Frames(1);
        // The first character still exists here, yet it does not become the instance again.
        Assert.Null(RoleBaseController.instance);
        GameObject.Destroy(first.gameObject);
    }

    [Fact]
    public void Every_task_of_the_dressing_table_names_its_part()
    {
        // Bikini and dress tasks share one part, so choosing either replaces the other.
        Assert.Equal(RolePartKeys.Dress, RoleBaseController.GetRolePartKeyByTaskName(TaskName.ChangeBikini));
        Assert.Equal(RolePartKeys.Bracelet, RoleBaseController.GetRolePartKeyByTaskName(TaskName.ChangeBracelet));
        // None is the answer for tasks that don't map to a single part, so callers must handle it
        // before looking up skins.
        foreach (var task in new[] { TaskName.ChangeMakeup, TaskName.WashFace, TaskName.DryHair, TaskName.Reveal, TaskName.None })
            Assert.Equal(RolePartKeys.None, RoleBaseController.GetRolePartKeyByTaskName(task));
    }
}
