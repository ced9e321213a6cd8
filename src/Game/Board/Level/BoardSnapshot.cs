using System.Text.Json.Nodes;

namespace SandSort.Game.Board;

/// <summary>
/// The live level board as JSON, for the QA driver's "board" command: every tube with its runs bottom first
/// as [type, content] (content cumulative), its committed units and whether it is lifted; the level index
/// and whether the level is completed. Without a level board: {"board": null}.
/// </summary>
public static class BoardSnapshot
{
    public static JsonObject Describe()
    {
        var controller = MainController2.instance;
        if (controller == null) return new JsonObject { ["board"] = null };
        var tubes = new JsonArray();
        foreach (var tube in controller.stacks) tubes.Add(Tube(tube));
        return new JsonObject
        {
            ["level"] = Prefs.Level,
            ["completed"] = controller.isCompleted,
            ["undo"] = controller.NumUndo,
            ["moves"] = controller.record_list.Count,
            ["tubes"] = tubes,
        };
    }

    private static JsonObject Tube(TheStack2 tube)
    {
        var runs = new JsonArray();
        foreach (var run in tube.bubbles) runs.Add(new JsonArray(run.type, run.content));
        return new JsonObject
        {
            ["name"] = tube.name,
            ["runs"] = runs,
            ["stackContent"] = tube.stackContent,
            ["lifted"] = TheStack2.ChooseStack == tube,
        };
    }
}
