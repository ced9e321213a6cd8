using SandSort.Engine;

namespace SandSort.Game.Board;

/// <summary>The first-level tutorial: lift Stack 1, pour it into Stack 3; the other tubes wait until that pour ends.</summary>
public sealed partial class MainController2
{
    public const string TutorialSource = TubeParts.StackNamePrefix + "1";
    public const string TutorialTarget = TubeParts.StackNamePrefix + "3";

    public Teach? teach;

    /// <summary>
    /// Starts the guided pour, unless this board cannot make it (a generated stand-in for a refused first
    /// level): pointing at a pour the rule refuses would leave no tube tappable.
    /// </summary>
    public void StartTutorial()
    {
        if (!TutorialPourPossible())
        {
            Log.Warning($"the first-level tutorial is left out: this board cannot pour {TutorialSource} into {TutorialTarget}");
            return;
        }
        teach = new Teach(this, new Pairs(TutorialSource, TutorialTarget));
        AddListener(teach);
        teach.BroadCast();
        SettingsStore.SetInt(Prefs.ShowGuideKey, 1);
    }

    private bool TutorialPourPossible()
    {
        var source = stacks.Find(tube => tube.name == TutorialSource);
        var target = stacks.Find(tube => tube.name == TutorialTarget);
        return source is not null && target is not null && source.bubbles.Count > 0
            && PourRule.UnitsToMove(source, target, PlayingConfig.Instance.GetConfig().stack_full_content) > 0;
    }
}
