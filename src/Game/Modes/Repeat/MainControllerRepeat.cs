using SandSort.Engine;
using SandSort.Game.Board;
using SandSort.Game.Board.Repeat;
using SandSort.Game.Common;
using SandSort.Game.Modes.Flow;
using SandSort.Game.Modes.States;

namespace SandSort.Game.Modes.Repeat;

/// <summary>
/// The controller of the timed game's scene: it owns the board of timed tubes, the event source tubes,
/// states and the move check talk through, the undo history, the extra-tube button and the state machine
/// (start, game, phase, end) registered from its children. One instance exists while the scene is loaded.
/// </summary>
public sealed partial class MainControllerRepeat : Component, IPourBoard, IStateOwner
{
    public const string StartStateName = "StartState";
    public const string GameStateName = "GameState";
    public const string PhaseStateName = "PhaseState";
    public const string EndStateName = "EndState";
    public const string CanvasName = "Canvas 0";
    public const float DefaultSpace = 0.5f;

    public static MainControllerRepeat? instance;

    static MainControllerRepeat() => StaticStateReset.Register(() => instance = null);

    public Transform[] lines = [];
    public readonly List<GameObject> hideWhenChallenge = new();
    public Template? stackTemplate;
    public readonly List<TheStack3> stacks = new();
    public LevelData? levelData;
    public bool isCompleted;
    public BaseSource? source;
    public StateMachine? stateMachine;
    public bool videoPause;
    public int stackAdded;
    public float space = DefaultSpace;

    /// <summary>The randomness of the deals and props; tests set a seeded one before the first frame.</summary>
    public Random random = Random.Shared;

    private bool quitBtnClick;

    bool IPourBoard.IsPlayOver => isCompleted;

    protected override void Awake()
    {
        instance = this;
        GameMaster.EnsureExists();
        stackTemplate ??= FindTemplate(GameServices.SelectedSkin());
    }

    protected override void Start()
    {
        stateMachine = new StateMachine(this);
        foreach (var name in new[] { StartStateName, GameStateName, PhaseStateName, EndStateName })
        {
            var state = transform.Find(name)?.gameObject.GetComponent<BaseState>();
            if (state != null) stateMachine.AddStates(state);
            else Log.Error($"the timed game has no state on its child \"{name}\"");
        }
        stateMachine.StateTransition(StateType.StartState);
        AddListener(new CheckRepeatStates(stacks, BroadCast, OnNoMoveLeft));
        if (LevelMode.playingLevelMode == PlayingLevelMode.DailyChallengeLike)
            foreach (var go in hideWhenChallenge) go.SetActive(false);
    }

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    public void AddListener(IListener listener) => (source ??= new BaseSource()).AddListener(listener);

    public void RemoveListener(IListener listener) => source?.RemoveListener(listener);

    public void BroadCast(IEvent e) => (source ??= new BaseSource()).BroadCastEvent(e);

    public GameState? GetGameState() => StateOn(GameStateName) as GameState;

    public PhaseState? GetPhaseState() => StateOn(PhaseStateName) as PhaseState;

    public StateType CurrentStateType => stateMachine?.GetCurrentStateType() ?? StateType.NONE;

    public bool InGameState => CurrentStateType == StateType.GameState;

    /// <summary>Every tube refuses taps.</summary>
    public void StopPlay()
    {
        foreach (var stack in stacks) stack.refuseClick();
    }

    public void AllowPlay()
    {
        foreach (var stack in stacks) stack.AllowClick();
    }

    /// <summary>The game ends once no tube is in the air, from the game state.</summary>
    public void End()
    {
        if (flyStacks.Count == 0 && InGameState) stateMachine!.StateTransition(StateType.EndState);
    }

    /// <summary>The prompt offering an extra tube or the end, shown when no move is left during play.</summary>
    public Entry.AddStackMetion? addStackMetion;

    /// <summary>The daily rank page over the board.</summary>
    public Rank.RankPageController? rankPage;

    /// <summary>Whether the rank page covers the board (it gives play back when it closes).</summary>
    public bool RankPageShown => rankPage is { IsShown: true };

    private void OnNoMoveLeft()
    {
        bool resting = flyStacks.Count == 0 && addStacks.Count == 0;
        if (resting && InGameState && GetGameState()?.GetTransitionType() == TransitionType.NotTransition) addStackMetion?.Show();
    }

    public void QuitBtnClick(bool clicked) => quitBtnClick = clicked;

    public bool GetQuitBtnClick() => quitBtnClick;

    /// <summary>{"level": current level + 1}.</summary>
    public static string LevelToJson() => LevelAnalytics.LevelJson(Prefs.Level + 1);

    /// <summary>The timed tube template of that name in "StackLists"; null (logged) when there is none.</summary>
    public static Template? FindTemplate(string skinName) => MainController2.FindSkinTemplate(skinName);

    private BaseState? StateOn(string child) => transform.Find(child)?.gameObject.GetComponent<BaseState>();
}
