using System.Numerics;
using SandSort.Engine;
using SandSort.Game.Board;
using SandSort.Game.Board.Repeat;
using SandSort.Game.Modes.Flow;
using SandSort.Game.Services.Sdk.Ads;

namespace SandSort.Game.Modes.Repeat;

/// <summary>Building the first board from the dealt level, tubes in one or two rows, and the row layout.</summary>
public sealed partial class MainControllerRepeat
{
    public void StartGame()
    {
        LevelBackground.Apply();
        if (levelData == null)
        {
            Log.Error("the timed game has no board to build; the level scene is loaded instead");
            ScreenFaderController.LoadingScene(Scenes.GameLevel, true, true);
            return;
        }
        int n = levelData.numStack;
        InitVideoAddStack();
        PlaceRows(n);
        NumUndo = UndoBudget;
        for (int i = 0; i < n; i++)
        {
            var tube = CreateTube(stackTemplate, lines[RowFor(i, n)], i, i * 10);
            if (tube == null) return;
            stacks.Add(tube);
            AddListener(tube);
        }
        int units = TheStack3.Units;
        for (int i = 0; i < levelData.bubbleTypes.Count / units && i < stacks.Count; i++)
            for (int j = 0; j < units; j++)
                stacks[i].ForcePush(stacks[i].InstantiateBubble(levelData.bubbleTypes[i * units + j]), false, 1);
        OrderRows();
        FrameLayout();
        GameAppSdkController.Instance?.ToggleBannerOn();
        foreach (var stack in stacks) stack.initStartContent();
    }

    /// <summary>Tube <paramref name="index"/> of <paramref name="count"/> stands in row 1 on a board of more than six, from the middle on.</summary>
    public static int RowFor(int index, int count) => BoardLayout.RowOf(index, count, multi: false);

    /// <summary>The row anchors for a board of <paramref name="count"/> tubes.</summary>
    public void PlaceRows(int count)
    {
        var positions = BoardLayout.RowPositions(count, multi: false);
        for (int r = 0; r < positions.Length && r < lines.Length; r++) lines[r].localPosition = positions[r];
    }

    public void OrderRows()
    {
        for (int r = 0; r < 2 && r < lines.Length; r++) orderStack(lines[r]);
    }

    /// <summary>Spaces the tubes of one row around its anchor at once and stores their resting places.</summary>
    public void orderStack(Transform row)
    {
        foreach (var (tube, slot, scale) in Slots(row))
        {
            tube.transform.localScale = scale;
            tube.transform.position = slot;
            tube.StorePosition(slot);
            if (TheStack3.ChooseStack == tube) tube.Pop(false);
        }
    }

    /// <summary>Where each tube of a row belongs, by the spacing of its count; the camera widens for rows of 9 and 10.</summary>
    public List<(TheStack3 tube, Vector3 slot, Vector3 scale)> Slots(Transform row)
    {
        var tubes = row.Children.Select(child => child.gameObject.GetComponent<TheStack3>()).OfType<TheStack3>().ToList();
        var (spacing, cameraSize) = BoardLayout.Spacing(tubes.Count, multi: false);
        space = spacing;
        if (cameraSize is { } size && Camera.main != null) Camera.main.orthographicSize = size;
        var scale = new Vector3(BoardLayout.WidthScale(stacks.Count), 1, 0);
        var anchor = row.position;
        return tubes.Select((tube, i) =>
            (tube, new Vector3(anchor.X + BoardLayout.OffsetInRow(i, tubes.Count, spacing), anchor.Y, anchor.Z), scale)).ToList();
    }

    /// <summary>A tube of <paramref name="template"/> in <paramref name="row"/>, named by its 0-based index.</summary>
    public TheStack3? CreateTube(Template? template, Transform row, int index, int order)
    {
        if (template == null)
        {
            Log.Error("the timed board cannot be built without a tube template");
            return null;
        }
        var tube = template.Instantiate(row).GetComponent<TheStack3>();
        if (tube == null)
        {
            Log.Error($"the tube template {template.Name} holds no timed tube");
            return null;
        }
        tube.name = TubeParts.StackNamePrefix + (index + 1);
        tube.SetMaskOrder(order);
        return tube;
    }
}
