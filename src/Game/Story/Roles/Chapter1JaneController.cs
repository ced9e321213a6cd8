using SandSort.Game.Modes.Flow;
using SandSort.Game.Story.Archive;
using SandSort.Game.Story.Util;

namespace SandSort.Game.Story.Roles;

/// <summary>The first chapter's character: her old make-up is washed off, then she gets a new make-up look.</summary>
public sealed class Chapter1JaneController : BlinkingRoleController
{
    static Chapter1JaneController() => StaticStateReset.Register(() => AfterFinishWashFace = null);

    /// <summary>Fired when the played face wash has finished.</summary>
    public static event Action? AfterFinishWashFace;

    public override async Task WashFace(bool isInit)
    {
        if (isInit)
        {
            CleanFace();
            return;
        }
        if (!GuidanceArchive.GetGuidanceStatus(GuidanceSteps.Step_1)) GuidanceArchive.SetGuidanceStatus(GuidanceSteps.Step_1);
        if (!GuidanceArchive.GetGuidanceStatus(GuidanceSteps.Step_2))
        {
            GuidanceArchive.SetGuidanceStatus(GuidanceSteps.Step_2);
            LogAbout.LogEvent(CustomLog.custom_guide_click_wash_face);
        }
        await PlayWashFace();
        AfterFinishWashFace?.Invoke();
    }

    public override Task MakeUp(int selection, bool noAnimation) => PlayMakeUp(selection, noAnimation);
}
