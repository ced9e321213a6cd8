using System.Text.Json.Nodes;
using SandSort.Game.Board.Repeat;
using SandSort.Game.Modes.States;

namespace SandSort.Game.Modes.Repeat;

/// <summary>
/// The live timed board as JSON, for the QA driver's "board" command: every tube with its runs bottom first
/// as [type, content], its committed units, whether it is lifted and its prop; the state, the time left,
/// the score and best, the round, whether the game has ended and the diamonds it paid.
/// </summary>
public static class TimedBoardSnapshot
{
    public static JsonObject? Describe()
    {
        var controller = MainControllerRepeat.instance;
        if (controller == null) return null;
        var game = controller.GetGameState();
        var tubes = new JsonArray();
        foreach (var tube in controller.stacks) tubes.Add(Tube(tube));
        var end = controller.transform.Find(MainControllerRepeat.EndStateName)?.gameObject.GetComponent<EndState>();
        return new JsonObject
        {
            ["mode"] = "Repeat",
            ["state"] = controller.CurrentStateType.ToString(),
            ["timeLeft"] = game?.RepeatModeTime ?? 0,
            ["score"] = game?.Score ?? 0,
            ["best"] = game?.ScoreService?.GetHiScore() ?? 0,
            ["round"] = game?.Round ?? 0,
            ["ended"] = controller.CurrentStateType == StateType.EndState,
            ["diamonds"] = end?.paid ?? 0,
            ["undo"] = controller.NumUndo,
            ["moves"] = controller.record_list.Count,
            ["flying"] = controller.flyStacks.Count,
            ["tubes"] = tubes,
        };
    }

    private static JsonObject Tube(TheStack3 tube)
    {
        var runs = new JsonArray();
        foreach (var run in tube.bubbles) runs.Add(new JsonArray(run.type, run.content));
        return new JsonObject
        {
            ["name"] = tube.name,
            ["runs"] = runs,
            ["stackContent"] = tube.stackContent,
            ["lifted"] = TheStack3.ChooseStack == tube,
            ["prop"] = tube.GetPropKinds().ToString(),
        };
    }
}
