using System.Numerics;
using SandSort.Engine;
using SandSort.Game.Art.Ui;
using SandSort.Game.Board;
using SandSort.Game.Modes.Flow;
using SandSort.Game.Story.Dialogs;

namespace SandSort.Game.SceneBuilders;

/// <summary>
/// "Canvas 0" of the level scene, top part: the back button, the level title, the captions of the limited
/// modes and the tutorial's hidden "TeachText". The controls at the bottom are <see cref="LevelControls"/>.
/// </summary>
internal static class LevelCanvas
{
    public const string BackButtonName = "ButtonBack";
    public const string TitleName = "LevelText";
    public const string StepCaptionName = "StepLimitTip";
    public const string TimeCaptionName = "TimeLimitTip";
    public const string TeachTextName = "TeachText";
    /// <summary>The title's centre below the top edge, and its height, in canvas units.</summary>
    public const float TitleFromTop = 150f;
    public const float TitleHeight = 150f;

    private static readonly Color CaptionBack = Palette.Ink.WithAlpha(0.55f);

    public static Transform Build(MainController2 controller)
    {
        var canvas = GameObject.CreateUi(MainController2.CanvasName);
        canvas.AddComponent<Canvas>();
        var root = canvas.transform;
        BackButton(root);
        controller.levelText = Title(root);
        controller.stepLimitTipText = Caption(root, StepCaptionName);
        controller.timeLimitTipText = Caption(root, TimeCaptionName);
        TeachText(root);
        return root;
    }

    private static void BackButton(Transform root)
    {
        var back = Top(root, BackButtonName, new Vector2(150, 150), new Vector2(-455, -150));
        UiBuild.Button(back, "Button/Round", Palette.Purple).GetComponent<Image>()!.color = Palette.Purple;
        UiBuild.Picture(UiBuild.Element(back.transform, "Icon", new Vector2(84, 84), new Vector2(-4, 6)), "Icon/Back", Color.White);
        back.AddComponent<BackButtonController>();
    }

    private static Text Title(Transform root)
    {
        var title = Top(root, TitleName, new Vector2(640, TitleHeight), new Vector2(0, -TitleFromTop));
        var text = title.AddComponent<Text>();
        text.fontSize = 96;
        text.bold = true;
        text.bestFit = true;
        text.color = Color.White;
        text.outlineColor = Palette.Purple;
        text.outlineWidth = 9;
        return text;
    }

    /// <summary>A dark pill with white text in the title's place (challenges have no title); hidden unless its mode shows it.</summary>
    private static Text Caption(Transform root, string name)
    {
        var caption = Top(root, name, new Vector2(520, 116), new Vector2(0, -150));
        UiBuild.Picture(caption, "Panel/Pill", CaptionBack).color = CaptionBack;
        var text = caption.AddComponent<Text>();
        text.fontSize = 62;
        text.bold = true;
        text.color = Color.White;
        caption.SetActive(false);
        return text;
    }

    private static void TeachText(Transform root)
    {
        var teach = UiBuild.Label(root, TeachTextName, "", 60, Palette.Ink, new Vector2(1000, 180), new Vector2(0, 640));
        teach.outlineColor = Color.White;
        teach.outlineWidth = 6;
        teach.gameObject.SetActive(false);
    }

    /// <summary>An element hanging from the top edge, kept below the unsafe strip.</summary>
    internal static GameObject Top(Transform root, string name, Vector2 size, Vector2 position)
    {
        var element = UiBuild.Element(root, name, size, position, anchorY: 1f);
        element.AddComponent<UIAdapter>();
        return element;
    }
}
