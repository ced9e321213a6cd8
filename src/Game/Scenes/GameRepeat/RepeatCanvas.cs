using System.Numerics;
using SandSort.Engine;
using SandSort.Game.Art.Ui;
using SandSort.Game.Modes.Flow;
using SandSort.Game.Modes.Repeat;

namespace SandSort.Game.SceneBuilders;

/// <summary>
/// "Canvas 0" of the timed game: the quit button ("ButtonEnd") top left, the clock in a pill at the top,
/// the score and the best score under it, undo and the extra tube along the bottom as in the level scene.
/// </summary>
internal static class RepeatCanvas
{
    public const string QuitButtonName = "ButtonEnd";
    public const string ClockName = "Clock";
    /// <summary>The score row's centre below the safe top and its height, in canvas units: the board stays below it.</summary>
    public const float ScoreRowFromTop = 300f;
    public const float ScoreRowHeight = 100f;
    private static readonly Color ClockBack = Palette.Ink.WithAlpha(0.6f);
    private static readonly Color ScoreBack = Color.White.WithAlpha(0.85f);

    /// <summary>The bands of the current screen with the clock and scores as the top interface.</summary>
    public static LevelBands Bands => BandsFor(Screen.width, Screen.height, UIAdapter.TopOffset, UIAdapter.BottomOffset);

    public static LevelBands BandsFor(float width, float height, float topInset, float bottomInset) =>
        LevelBands.For(width, height, topInset, bottomInset, ScoreRowFromTop + ScoreRowHeight / 2f);

    public static void Build(MainControllerRepeat controller)
    {
        var canvas = GameObject.CreateUi(MainControllerRepeat.CanvasName);
        canvas.AddComponent<Canvas>();
        var root = canvas.transform;
        QuitButton(root, controller);
        Clock(root);
        ScoreLabel(root, GameState.ScoreLabelName, -215f);
        ScoreLabel(root, GameState.HiScoreLabelName, 215f);
        var (count, video) = LevelControls.UndoButton(root, controller.Undo);
        controller.numUndoText = count;
        controller.videoImage = video;
        controller.videoAddStack = LevelControls.AddStackButton(root, controller.VideoAddStack);
        controller.hideWhenChallenge.Add(controller.videoAddStack.gameObject);
        Modes.Challenges.TimedChallengeBuilder.Build(root, controller.hideWhenChallenge, ClockName, GameState.ScoreLabelName + "Back", GameState.HiScoreLabelName + "Back");
        controller.addStackMetion = RepeatPrompts.AddStackPrompt(root);
        var exit = RepeatPrompts.ExitPrompt(root);
        var taps = new GameObject(Story.Dialogs.StackClickableManager.ObjectName).AddComponent<Story.Dialogs.StackClickableManager>();
        taps.Watch(controller.addStackMetion.selfPanel!);
        taps.Watch(exit.selfPanel!);
        controller.rankPage = RankPageBuilder.Build(root);
    }

    private static void QuitButton(Transform root, MainControllerRepeat controller)
    {
        var quit = LevelCanvas.Top(root, QuitButtonName, new Vector2(230, 120), new Vector2(-420, -150));
        UiBuild.Button(quit, "Button/Red", Palette.Red, controller.ButtonEnd);
        var text = UiBuild.Label(quit.transform, "Text", "", 54, Color.White, new Vector2(190, 90), new Vector2(0, 4));
        text.outlineColor = Palette.Darken(Palette.Red, 0.6f);
    }

    private static void Clock(Transform root)
    {
        var clock = LevelCanvas.Top(root, ClockName, new Vector2(400, 140), new Vector2(40, -150));
        UiBuild.Picture(clock, "Panel/Pill", ClockBack).color = ClockBack;
        UiBuild.Picture(UiBuild.Element(clock.transform, "Icon", new Vector2(96, 96), new Vector2(-130, 2)), "Icon/Clock", Palette.Gold);
        var time = UiBuild.Label(clock.transform, GameState.TimeLabelName, "3:00", 88, Color.White, new Vector2(240, 120), new Vector2(40, 2));
        time.outlineColor = Palette.Ink;
        time.outlineWidth = 6;
    }

    private static void ScoreLabel(Transform root, string name, float x)
    {
        var pill = LevelCanvas.Top(root, name + "Back", new Vector2(390, ScoreRowHeight), new Vector2(x, -ScoreRowFromTop));
        UiBuild.Picture(pill, "Panel/Pill", ScoreBack).color = ScoreBack;
        var text = UiBuild.Label(pill.transform, name, "", 58, Palette.Ink, new Vector2(350, 84), new Vector2(0, 2));
        text.outlineColor = Color.White;
    }
}
