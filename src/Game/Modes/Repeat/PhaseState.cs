/*
 * Takes the board from one round to the next on two real-time delays. StateEnter blocks taps and,
 * after DealDelay, clears the undo history and calls Deal, which regroups the old tubes, creates
 * and fills the new ones, lays everything out and, after ResumeDelay, moves the machine to the
 * game state. The batch comes from the controller's levelData, which must be set by then. New
 * tubes join the shared Stacks list as they are created, so the layout sees old and new together.
 */
using System.Numerics;
using SandSort.Engine;
using SandSort.Game.Board;
using SandSort.Game.Board.Repeat;
using SandSort.Game.Common;
using SandSort.Game.Modes.States;

namespace SandSort.Game.Modes.Repeat;

/// <summary>
/// Between rounds: the undo history is cleared, the batch made when play stopped is dealt, the board is
/// re-spaced for the new count (new tubes rise into their slots, prop tubes in their own skins), and play resumes.
/// </summary>
public sealed partial class PhaseState : RepeatState
{
    public const float DealDelay = 0.5f;
    public const float RiseDelay = 0.25f;
    public const float RiseTime = 0.25f;
    public const float RiseFrom = 0.25f;
    public const float MoveTime = 0.25f;
    /// <summary>
    /// RiseDelay plus RiseTime is 0.5 s, equal to this delay, so new tubes reach their slots about
    /// when play resumes; lengthening either calls for a longer delay here.
    /// </summary>
    public const float ResumeDelay = 0.5f;

    /// <summary>
    /// Running tube number, started from the configured initial board and raised only after a tube
    /// is created; ten times its value goes to CreateTube.
    /// </summary>
    public int count = 5;
    public CreateStrategy? cStrategy;
    public float space = 0.5f;

    public int Count => count;

    public override StateType GetStateType() => StateType.PhaseState;

    public override void SetStateMachine(StateMachine machine)
    {
        base.SetStateMachine(machine);
        count = RepeatConfig.InitStack;
    }

    public override void StateEnter()
    {
        LogEnter();
        MainRepeat.StopPlay();
        Timers.After(DealDelay, () =>
        {
            MainRepeat.ClearRecord();
            Deal();
        }, realTime: true, owner: this);
    }

    public override void StateExit(StateType next) => LogExit();

    private void Deal()
    {
        var level = MainRepeat.levelData;
        if (level == null) return;
        Log.Info("整理试管");
        var board = Stacks;
        // Taken before the list grows: with 5 tubes and a batch of 3, total is 8 and the new tubes
        // get indices 5 to 7.
        int old = board.Count, n = level.numStack, total = old + n;
        Regroup(total);
        Log.Info($"{n}个新试管");
        var plan = MakePlan(n);
        var dealt = new List<TheStack3>();
        for (int k = 0; k < n; k++)
        {
            var tube = NewTube(plan, k, old, total);
            if (tube == null) break;
            dealt.Add(tube);
        }
        Fill(dealt, level);
        LayOut(dealt);
        Timers.After(ResumeDelay, () => stateMachine?.StateTransition(StateType.GameState), realTime: true, owner: this);
    }

    /// <summary>Every board tube goes to its row for the new count, renamed in order.</summary>
    private void Regroup(int total)
    {
        // Both parent changes keep the world position, so a tube stays where it stands until Glide
        // moves it.
        var transit = GameObject.Find(TheStack3.TransitStackList)?.transform;
        foreach (var tube in Stacks) if (transit != null) tube.transform.SetParent(transit, true);
        MainRepeat.PlaceRows(total);
        for (int j = 0; j < Stacks.Count; j++)
        {
            var tube = Stacks[j];
            tube.transform.SetParent(MainRepeat.lines[MainControllerRepeat.RowFor(j, total)], true);
            tube.name = TubeParts.StackNamePrefix + (j + 1);
        }
    }

    /// <summary>
    /// The strategy object is kept between rounds while its inputs are refreshed for each plan;
    /// without a game state, round and play time count as 0.
    /// </summary>
    private StackStrategy MakePlan(int newTubes)
    {
        cStrategy ??= new CreateStrategy(MainRepeat.random);
        var game = MainRepeat.GetGameState();
        cStrategy.round = game?.Round ?? 0;
        cStrategy.newStackCount = newTubes;
        return cStrategy.MakeStrategy(game?.RepeatModeTime ?? 0);
    }

    private TheStack3? NewTube(StackStrategy plan, int k, int old, int total)
    {
        bool challenge = LevelMode.playingLevelMode == PlayingLevelMode.DailyChallengeLike;
        var kind = challenge ? PropKinds.Default : plan.KindOf(k);
        // A prop skin that is not found falls back to the normal template below, yet the tube
        // keeps its prop kind.
        var template = kind == PropKinds.Default ? MainRepeat.stackTemplate : MainControllerRepeat.FindTemplate(plan.TemplateOf(k)!);
        int index = old + k;
        var tube = MainRepeat.CreateTube(template ?? MainRepeat.stackTemplate, MainRepeat.lines[MainControllerRepeat.RowFor(index, total)], index, count * 10);
        if (tube == null) return null;
        count += 1;
        tube.SetPropKinds(kind);
        Stacks.Add(tube);
        MainRepeat.AddListener(tube);
        return tube;
    }

    /// <summary>
    /// Bubbles are read in consecutive blocks, one per tube: if Units were 4, the tube at k = 2
    /// would take entries 8 to 11. A list that ends early leaves the remaining places unfilled.
    /// </summary>
    private static void Fill(List<TheStack3> dealt, LevelData level)
    {
        int units = TheStack3.Units;
        for (int k = 0; k < dealt.Count; k++)
            for (int j = 0; j < units && k * units + j < level.bubbleTypes.Count; j++)
                dealt[k].ForcePush(dealt[k].InstantiateBubble(level.bubbleTypes[k * units + j]), false, 1);
        foreach (var tube in dealt) tube.DisAppear();
    }

    /// <summary>Stores every slot; new tubes rise into theirs a moment later, old tubes glide to theirs.</summary>
    private void LayOut(List<TheStack3> dealt)
    {
        var slots = new List<(TheStack3 tube, Vector3 slot, Vector3 scale)>();
        for (int r = 0; r < 2 && r < MainRepeat.lines.Length; r++) slots.AddRange(MainRepeat.Slots(MainRepeat.lines[r]));
        foreach (var (tube, slot, scale) in slots)
        {
            tube.StorePosition(slot);
            tube.transform.localScale = scale;
        }
        foreach (var tube in dealt) tube.initStartContent();
        MainRepeat.FrameLayout();
        foreach (var (tube, slot, _) in slots)
        {
            if (dealt.Contains(tube)) Rise(tube, slot);
            else Glide(tube, slot);
        }
    }

    private void Rise(TheStack3 tube, Vector3 slot)
    {
        tube.transform.position = slot - new Vector3(0, RiseFrom, 0);
        Timers.After(RiseDelay, () =>
        {
            // The tube may have been destroyed during the delay.
            if (tube == null) return;
            tube.Appear();
            PropBadge.Attach(tube);
            tube.transform.MoveTo(slot, RiseTime).SetUpdate(true);
        }, realTime: true, owner: tube);
    }

    private static void Glide(TheStack3 tube, Vector3 slot)
    {
        // A tube that is currently chosen glides to a raised target, so it stays lifted, while its
        // stored position remains the plain slot.
        var to = TheStack3.ChooseStack == tube ? slot + new Vector3(0, RepeatConfig.LiftHeight, 0) : slot;
        tube.transform.MoveTo(to, MoveTime).SetEase(Ease.OutSine).SetUpdate(true);
    }
}
