using System.Text.Json.Nodes;

namespace SandSort.Game.Board;

/// <summary>
/// The live level board as JSON, for the QA driver's "board" command: every tube with its runs bottom first
/// as [type, content] (content cumulative), its committed units, whether it is lifted and whether a pour
/// leaves or enters it; the level index and whether the level is completed. Without a level board:
/// {"board": null}. The runs are the board the pour rule sees: while a pour is in flight the source still
/// shows the units it is losing and the target fills gradually, so the shown runs are cut or topped up to
/// the committed units and every unit is counted once.
/// </summary>
public static class BoardSnapshot
{
    public static JsonObject Describe()
    {
        var controller = MainController2.instance;
        if (controller == null) return new JsonObject { ["board"] = null };
        var tubes = new JsonArray();
        foreach (var tube in controller.stacks) tubes.Add(Tube(tube, PourOf(controller, tube)));
        return new JsonObject
        {
            ["level"] = Prefs.Level,
            ["capacity"] = PlayingConfig.Instance.GetConfig().stack_full_content,
            ["completed"] = controller.isCompleted,
            ["undo"] = controller.NumUndo,
            ["moves"] = controller.record_list.Count,
            ["tubes"] = tubes,
            ["pouring"] = new JsonArray(controller.flyStacks.Concat(controller.addStacks).Select(t => (JsonNode)t.name).ToArray()),
        };
    }

    private static string? PourOf(MainController2 controller, TheStack2 tube) =>
        controller.flyStacks.Contains(tube) ? "out" : controller.addStacks.Contains(tube) ? "in" : null;

    /// <summary>The tube's runs as the pour rule counts them: shown runs cut or topped up to <paramref name="committed"/> units.</summary>
    public static List<(int type, int content)> LogicalRuns(IReadOnlyList<(int type, int content)> shown, int committed)
    {
        var runs = new List<(int type, int content)>();
        foreach (var (type, content) in shown)
        {
            var below = runs.Count == 0 ? 0 : runs[^1].content;
            if (below >= committed) break;
            runs.Add((type, Math.Min(content, committed)));
        }
        if (runs.Count > 0 && runs[^1].content < committed) runs[^1] = (runs[^1].type, committed);
        runs.RemoveAll(run => run.content <= 0);
        return runs;
    }

    private static JsonObject Tube(TheStack2 tube, string? pour)
    {
        var runs = new JsonArray();
        var shown = tube.bubbles.Select(run => (run.type, run.content)).ToList();
        foreach (var (type, content) in LogicalRuns(shown, tube.stackContent)) runs.Add(new JsonArray(type, content));
        return new JsonObject
        {
            ["name"] = tube.name,
            ["runs"] = runs,
            ["stackContent"] = tube.stackContent,
            ["lifted"] = TheStack2.ChooseStack == tube,
            ["pour"] = pour,
        };
    }
}
