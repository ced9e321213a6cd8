/*
 * Checks the characters built from the story configuration: that their data is complete, that
 * saved choices restore their look, and that care tasks run with the right timing. The constructor
 * loads the configuration, and Build then makes a live character from its template. Tests drive it
 * through HandleSelection on the loop, or replay records with SetSkinFromArchive, and compare what
 * the rig slots show. Saved records and the current character are shared through static state, so
 * a test that simulates a restart has to flush, reset and reload in that order.
 */
using SandSort.Engine;
using SandSort.Game.Art;
using SandSort.Game.Art.Characters;
using SandSort.Game.Localization;
using SandSort.Game.Story.Archive;
using SandSort.Game.Story.Config;
using SandSort.Game.Story.Roles;
using SandSort.Game.Story.Selection;

namespace SandSort.Game.Tests.Story.Roles;

public sealed class ChapterCharacterTests : StoryTestBase
{
    public ChapterCharacterTests() => Assert.True(StoryConfigLoader.TryInitialize(), string.Join("\n", Errors));

    /// <summary>
    /// Steps one frame after instantiating, so the role has been through a frame of the loop before
    /// a test reads its look.
    /// </summary>
    private static RoleBaseController Build(int roleNumber)
    {
        var role = RoleTemplates.Create(roleNumber).Instantiate().GetComponent<RoleBaseController>()!;
        Frames(1);
        return role;
    }

    /// <summary>
    /// Null means the slot has no attachment, which the tests read as "nothing is drawn there".
    /// </summary>
    private static string? Shown(RoleBaseController role, string slot) => role.skeletonAnimation!.AttachmentOf(slot)?.sprite.name;

    /// <summary>
    /// Copies the sprite names into a new dictionary, so a look taken earlier stays as it was when
    /// the role changes afterwards.
    /// </summary>
    private static IReadOnlyDictionary<string, string?> Look(RoleBaseController role) =>
        RigSlots.All.ToDictionary(slot => slot, slot => Shown(role, slot));

    public static TheoryData<int> Chapters => new() { 0, 1, 2, 3, 4, 5, 6, 7 };

    [Theory]
    [MemberData(nameof(Chapters))]
    public void Every_task_of_a_chapter_has_its_description_icons_and_parts_on_that_chapters_character(int roleNumber)
    {
        BelviaLanguageSystem.Initialize(Resources.LoadText(BelviaLanguageSystem.GlobalTableResource)!);
        var chapter = RoleTasksConfig.DicRoleTasksConfig[roleNumber];
        var role = Build(roleNumber);
        var skins = role.skeletonAnimation!.Data!;
        Assert.IsAssignableFrom(ExpectedController(CharacterBook.Get(roleNumber).Care, roleNumber), role);
        foreach (var task in chapter.roleTasks)
        {
            var description = AllPlotConfigs.tasksStaticConfigs[task.taskName];
            Assert.NotEqual("Key Error", BelviaLanguageSystem.GetTranslation(description.descGlobal));
            Assert.True(ArtKit.Contains(description.taskIconRef), description.taskIconRef);
            var part = RoleBaseController.GetRolePartKeyByTaskName(task.taskName);
            // Make-up is one task but dresses three parts, and the lookup by task name gives None
            // for it, so its parts are spelled out here.
            var parts = task.taskName == TaskName.ChangeMakeup ? [RolePartKeys.Eyeshadow, RolePartKeys.Lipstick, RolePartKeys.Blusher] : new[] { part };
            if (description.taskType == TaskType.Unchangeable)
            {
                // Such a task offers nothing to pick, so it must list no icons, and the icon and
                // skin checks below don't apply to it.
                Assert.Empty(task.skinsIconRef);
                continue;
            }
            Assert.Equal(SelectionsAreaView.SlotCount, task.skinsIconRef.Count);
            foreach (var icon in task.skinsIconRef) Assert.True(ArtKit.Contains(icon), icon);
            foreach (var p in parts)
            {
                Assert.True(role.slotSkin.TryGetValue(p, out var config), $"{task.taskName}: no part {p}");
                // A picked option is an index into the part's skins, so there must be at least one
                // skin behind each icon; extra skins are allowed.
                Assert.True(config.skins.Count >= task.skinsIconRef.Count);
                foreach (var skin in config.skins) Assert.NotNull(skins.FindSkin(skin));
            }
        }
        // The controllers name these skins in plain string fields, which the compiler can't check,
        // so each is looked up in the role's own skeleton data.
        foreach (var name in AuthoredSkins(role)) Assert.True(skins.FindSkin(name) is not null, $"role {roleNumber} names the missing skin '{name}'");
        foreach (var key in Enum.GetValues<RoleAniKeys>()) Assert.NotNull(skins.FindAnimation(role.roleAni[key].animationName));
        Assert.True(ArtKit.Contains(chapter.useBg));
        Assert.NotEqual("Key Error", BelviaLanguageSystem.GetTranslation(chapter.titleKey));
        Assert.Empty(Errors);
    }

    /// <summary>
    /// The kind of care decides the controller for the first four cases. The role number matters
    /// only for the remaining kinds, where 1 and 5 have their own controllers and other numbers
    /// fall to Chapter7JaneController.
    /// </summary>
    private static Type ExpectedController(CareKind care, int roleNumber) => care switch
    {
        CareKind.WashAndMakeUp => typeof(Chapter1JaneController),
        CareKind.Spa => typeof(Chapter3JaneController),
        CareKind.HairCare => typeof(Chapter4JaneController),
        CareKind.Pamper => typeof(Chapter5JaneController),
        _ => roleNumber switch { 1 => typeof(Chapter2JaneController), 5 => typeof(Chapter6JaneController), _ => typeof(Chapter7JaneController) },
    };

    private static IEnumerable<string> AuthoredSkins(RoleBaseController role)
    {
        IEnumerable<string?> names = [role.skinBlusherDefault, role.skinEyeshadowDefault, role.skinLipstickDefault];
        // The first matching arm wins, so a derived controller has to stand above its base type,
        // or the fields it adds would go unchecked.
        names = role switch
        {
            Chapter3JaneController c => names.Concat(c.initSkins).Concat([c.skinWashFace, c.skinLegsHair, c.skinFaceMask, c.skinFoundation, c.skinTool, c.skinDefault, c.skinEyeClosed]),
            CareRoleController c => names.Concat(c.initSkins).Concat([c.skinFaceMask, c.skinFoundation, c.skinTool, c.skinDefault, c.skinEyeClosed]),
            Chapter4JaneController c => names.Concat([c.skinEyeClosed, c.skinHairAfterWash, c.skinHairDrying, c.skinHairAfterDrying]),
            BlinkingRoleController c => names.Append(c.skinEyeClosed),
            _ => names,
        };
        // OfType drops the nulls, so a field left unset is not reported as a missing skin.
        return names.OfType<string>();
    }

    [Fact]
    public void The_look_is_rebuilt_from_the_archive_after_a_restart()
    {
        var first = Build(0);
        OnLoop(() =>
        {
            foreach (var (task, option) in new[] { (TaskName.WashFace, 0), (TaskName.ChangeHair, 2), (TaskName.ChangeMakeup, 1), (TaskName.ChangeCloth, 0) })
            {
                // Saved as well as applied: the record is what the rebuilt character will be
                // dressed from, while the call changes only the one on show.
                RoleRecords.Save(task, option);
                _ = first.HandleSelection(task, option, noAnimation: true, wink: true);
            }
        });
        var before = Look(first);
        // Written out before the reset, because the reload below has to find these records in the
        // store.
        SaveStore.Flush();

        Runtime.Reset();
        SaveStore.Reload();
        Assert.True(StoryConfigLoader.TryInitialize());
        var second = Build(0);
        // The fresh character must look different before the replay; otherwise the equality below
        // would hold even if the replay did nothing.
        Assert.NotEqual(before, Look(second));
        OnLoop(() => second.SetSkinFromArchive(TaskName.None));

        Assert.Equal(before, Look(second));
        Assert.Equal("Role0/eyeshadow/option1", Shown(second, RigSlots.Eyeshadow));
        Assert.Equal("Role0/hair/option2", Shown(second, RigSlots.Hair));
    }

    [Fact]
    public void A_restored_chapter_shows_the_same_look_as_the_one_played_through()
    {
        var played = Build(4);
        foreach (var task in new[] { TaskName.DoFaceMask, TaskName.DoFoundation, TaskName.DoShaveLegs })
        {
            RoleRecords.Save(task, 0);
            var doing = OnLoop(() => played.HandleSelection(task, 0, noAnimation: false, wink: true));
            // Each animated task has to finish before the next starts, so that the final look
            // comes from completed operations.
            RunUntil(() => doing.IsCompleted, 400);
        }
        // Shows that the played tasks really removed the dullness and the leg hair, so the
        // comparison below is not between two untouched characters.
        Assert.Null(Shown(played, RigSlots.Dull));
        Assert.Null(Shown(played, RigSlots.LegHair));

        var restored = Build(4);
        OnLoop(() => restored.SetSkinFromArchive(TaskName.None));
        Frames(1);

        // Eyelids are left out because a blink may be under way on one character and not on the
        // other.
        Assert.Equal(Look(played).Where(p => p.Key != RigSlots.Eyelids), Look(restored).Where(p => p.Key != RigSlots.Eyelids));
    }

    [Fact]
    public void The_first_face_wash_cleans_the_face_after_a_second_and_ends_after_four_point_eight()
    {
        var role = Build(0);
        var finished = 0;
        Chapter1JaneController.AfterFinishWashFace += () => finished++;
        Assert.Equal("Role0/eyeshadow/smudged", Shown(role, RigSlots.Eyeshadow));

        var washing = OnLoop(() => role.HandleSelection(TaskName.WashFace, 0, noAnimation: false, wink: true));
        // The waits add up: the eyeshadow is still smudged at 1.2 s and gone at 1.4 s with the
        // task running, and the task is complete by 4.9 s.
        Seconds(1.2f);
        Assert.Equal("Role0/eyeshadow/smudged", Shown(role, RigSlots.Eyeshadow));
        Seconds(0.2f);
        Assert.Null(Shown(role, RigSlots.Eyeshadow));
        Assert.False(washing.IsCompleted);
        Seconds(3.5f);
        Assert.True(washing.IsCompleted);
        Assert.Equal(1, finished);
        Assert.True(GuidanceArchive.GetGuidanceStatus(GuidanceSteps.Step_2));
    }

    [Fact]
    public void Drying_the_hair_ends_with_dry_hair_and_no_drops()
    {
        var role = Build(3);
        // Washing puts the drops on, which gives the later check that drying removes them
        // something to prove.
        OnLoop(() => role.HandleSelection(TaskName.WashHair, 0, noAnimation: true, wink: true));
        Assert.NotNull(Shown(role, RigSlots.Drops));

        var drying = OnLoop(() => role.HandleSelection(TaskName.DryHair, 0, noAnimation: false, wink: true));
        Frames(2);
        Assert.Equal("Role3/hair/drying", Shown(role, RigSlots.Hair));
        Assert.NotNull(Shown(role, RigSlots.Dryer));
        RunUntil(() => drying.IsCompleted, 300);

        Assert.Equal("Role3/hair/dried", Shown(role, RigSlots.Hair));
        Assert.Null(Shown(role, RigSlots.Drops));
        Assert.Null(Shown(role, RigSlots.Dryer));
    }

    [Fact]
    public async Task After_the_last_chapter_the_last_chapters_template_is_handed_out()
    {
        // 99 lies far past the last chapter, so the loader has to fall back to the final template
        // instead of looking for a chapter of that number.
        BelviaArchive.ChapterCompleted = 99;
        RolesTemplateLoader.Initialize();
        var load = RolesTemplateLoader.GetCurrentRoleTemplate();
        // The loop is stepped by hand until the load completes; the await below then only unwraps
        // the result.
        RunUntil(() => load.IsCompleted);

        Assert.Equal("Chapter_7", (await load).Name);
    }

    [Fact]
    public void A_role_number_without_a_character_gets_a_stand_in_with_one_logged_line()
    {
        var template = RoleTemplates.Create(42);
        var role = template.Instantiate().GetComponent<RoleBaseController>();

        Assert.NotNull(role);
        // Single fails on no error as well as on two, so the fallback must be reported exactly
        // once.
        Assert.Single(Errors);
    }
}
