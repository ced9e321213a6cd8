using SandSort.Engine;

namespace SandSort.Game.Board;

/// <summary>The first-level tutorial: lift Stack 1, pour it into Stack 3; the other tubes wait until that pour ends.</summary>
public sealed partial class MainController2
{
    public const string TutorialSource = TubeParts.StackNamePrefix + "1";
    public const string TutorialTarget = TubeParts.StackNamePrefix + "3";

    public Teach? teach;

    public void StartTutorial()
    {
        teach = new Teach(this, new Pairs(TutorialSource, TutorialTarget));
        AddListener(teach);
        teach.BroadCast();
        SettingsStore.SetInt(Prefs.ShowGuideKey, 1);
    }
}
