using System.Numerics;
using SandSort.Engine;

namespace SandSort.Game.Board;

/// <summary>Turning a level into tubes in rows, and adding one tube during a level.</summary>
public sealed partial class MainController2
{
    /// <summary>
    /// Builds the board: the row anchors, one tube per index named "Stack " + (index + 1) under its row, the
    /// level's units pushed into the tubes, the rows spaced, and every tube's content counted.
    /// </summary>
    public bool BuildBoard(LevelData level, int extraTubes)
    {
        if (stackTemplate == null)
        {
            Log.Error("the board cannot be built without a tube template");
            return false;
        }
        levelData = level;
        int count = level.numStack + extraTubes;
        bool multi = BoardRules.MultiRows;
        PlaceRows(count, multi);
        for (int i = 0; i < count; i++)
        {
            var tube = CreateTube(lines[BoardLayout.RowOf(i, count, multi)], i);
            AddListener(tube);
        }
        Fill(level);
        SpaceUsedRows(count, multi);
        foreach (var stack in stacks) stack.initStartContent();
        return true;
    }

    /// <summary>Re-spaces the tubes of one row around its anchor and stores their resting places.</summary>
    public void orderStack(Transform row)
    {
        var tubes = row.Children.Select(child => child.gameObject.GetComponent<TheStack2>()).OfType<TheStack2>().ToList();
        var (spacing, cameraSize) = BoardLayout.Spacing(tubes.Count, BoardRules.MultiRows);
        space = spacing;
        if (cameraSize is { } size && Camera.main != null) Camera.main.orthographicSize = size;
        float width = BoardLayout.WidthScale(stacks.Count);
        var anchor = row.position;
        for (int i = 0; i < tubes.Count; i++)
        {
            var tube = tubes[i];
            tube.transform.localScale = new Vector3(width, 1, 0);
            tube.transform.position = new Vector3(anchor.X + BoardLayout.OffsetInRow(i, tubes.Count, spacing), anchor.Y, anchor.Z);
            tube.StorePosition(tube.transform.position);
            if (TheStack2.ChooseStack == tube) tube.Pop(false);
        }
    }

    /// <summary>One more empty tube (the extra tube); every tube then takes the row of the new count.</summary>
    public TheStack2? AddOneStack()
    {
        if (stackTemplate == null || lines.Length == 0) return null;
        int count = stacks.Count + 1;
        bool multi = BoardRules.MultiRows;
        var added = CreateTube(lines[0], count - 1);
        for (int i = 0; i < stacks.Count; i++) stacks[i].transform.SetParent(lines[BoardLayout.RowAfterAdding(i, count, multi)], false);
        foreach (var stack in stacks) stack.transform.SetAsLastSibling();
        PlaceRows(count, multi);
        SpaceUsedRows(count, multi);
        return added;
    }

    private TheStack2 CreateTube(Transform row, int index)
    {
        var tube = stackTemplate!.Instantiate<TheStack2>(row);
        tube.name = TubeParts.StackNamePrefix + (index + 1);
        tube.SetMaskOrder(index * 10);
        stacks.Add(tube);
        return tube;
    }

    private void PlaceRows(int count, bool multi)
    {
        if (multi && Camera.main != null) Camera.main.orthographicSize = BoardLayout.MultiCameraSize;
        var positions = BoardLayout.RowPositions(count, multi);
        for (int r = 0; r < positions.Length && r < lines.Length; r++) lines[r].localPosition = positions[r];
    }

    private void Fill(LevelData level)
    {
        int units = BoardRules.UnitsPerTube;
        int groups = Math.Min(level.bubbleTypes.Count / units, stacks.Count);
        for (int k = 0; k < groups; k++)
            for (int j = 0; j < units; j++)
                stacks[k].ForcePush(stacks[k].InstantiateBubble(level.bubbleTypes[k * units + j]), false, 1);
    }

    private void SpaceUsedRows(int count, bool multi)
    {
        int used = multi ? 4 : 2;
        for (int r = 0; r < used && r < lines.Length; r++) orderStack(lines[r]);
    }
}
