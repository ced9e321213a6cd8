using SandSort.Game.Story.Config;

namespace SandSort.Game.Tests.Story;

/// <summary>Story tables built in code: chapters by role number 0, 1, … each with its tasks, and a plot scene per chapter.</summary>
internal static class StoryChapters
{
    public static RoleTask Task(TaskName name, int cost = 1, int blocking = 0) => new() { taskName = name, cost = cost, blocking = blocking };

    /// <summary>Installs the chapters; every task gets a description of the given kind (dress by default, make-up for make-up names).</summary>
    public static void Install(params RoleTask[][] chapters)
    {
        var names = chapters.SelectMany(c => c).Select(t => t.taskName).Distinct();
        new AllPlotConfigs
        {
            roleNumbers = Enumerable.Range(0, chapters.Length).ToList(),
            allPlotSceneNameConfig = Enumerable.Range(0, chapters.Length + 1).Select(i => (PlotSceneName)i).ToList(),
            roleTasksStaticConfigs = names.Select(n => new RoleTasksStaticConfig
            {
                taskName = n, taskType = KindOf(n), descGlobal = "Do " + n, taskIconRef = "Icon/Star", taskClosetIcon = "Icon/Star",
            }).ToList(),
        }.Initialize();
        new RoleTasksConfig
        {
            roleTaskConfig = chapters.Select((tasks, i) => new RoleTasksStruct
            {
                roleNumber = i, diamondRewardAmount = 5, titleKey = "Chapter1Title", useBg = "BG1", roleTasks = tasks,
            }).ToList(),
        }.Init();
    }

    public static TaskType KindOf(TaskName name) => name switch
    {
        TaskName.ChangeEyeshadow or TaskName.ChangeLipstick or TaskName.ChangeBlusher or TaskName.ChangeMakeup => TaskType.MakeUp,
        >= TaskName.ChangeHair and <= TaskName.ChangeBikini when name != TaskName.WashFace && name < TaskName.DoSqueezeAcne => TaskType.Dress,
        _ => TaskType.Unchangeable,
    };
}
