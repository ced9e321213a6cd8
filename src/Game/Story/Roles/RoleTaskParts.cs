/*
 * Translates a task into the part it dresses through a fixed table, so that callers need no switch
 * of their own.
 */
using SandSort.Game.Story.Config;

namespace SandSort.Game.Story.Roles;

/// <summary>Which dressable part each task changes; care tasks, the reveal and story tasks change none.</summary>
public static class RoleTaskParts
{
    /// <summary>
    /// ChangeDress and ChangeBikini both give Dress, so a part does not always lead back to a
    /// single task.
    /// </summary>
    private static readonly IReadOnlyDictionary<TaskName, RolePartKeys> Parts = new Dictionary<TaskName, RolePartKeys>
    {
        [TaskName.ChangeHair] = RolePartKeys.Hair,
        [TaskName.ChangePants] = RolePartKeys.Pants,
        [TaskName.ChangeCloth] = RolePartKeys.Cloth,
        [TaskName.ChangeShoes] = RolePartKeys.Shoes,
        [TaskName.ChangeEyeshadow] = RolePartKeys.Eyeshadow,
        [TaskName.ChangeLipstick] = RolePartKeys.Lipstick,
        [TaskName.ChangeBlusher] = RolePartKeys.Blusher,
        [TaskName.ChangeDress] = RolePartKeys.Dress,
        [TaskName.ChangeEyebrow] = RolePartKeys.Eyebrow,
        [TaskName.ChangeEarrings] = RolePartKeys.Earrings,
        [TaskName.ChangeNecklace] = RolePartKeys.Necklace,
        [TaskName.ChangeBag] = RolePartKeys.Bag,
        [TaskName.ChangeBracelet] = RolePartKeys.Bracelet,
        [TaskName.ChangeBikini] = RolePartKeys.Dress,
    };

    /// <summary>
    /// A task missing from the table gives None instead of throwing, so a new dressing task must be
    /// added above or it counts as changing no part.
    /// </summary>
    public static RolePartKeys GetRolePartKeyByTaskName(TaskName task) => Parts.GetValueOrDefault(task, RolePartKeys.None);
}
