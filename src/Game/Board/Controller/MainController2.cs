using SandSort.Engine;
using SandSort.Game.Modes.Flow;
using SandSort.Game.Common;

namespace SandSort.Game.Board;

/// <summary>
/// The controller of the level scene: it builds the board, owns the list of tubes and the bookkeeping of
/// running pours, and checks the board when a pour ends. One instance exists while the level scene is loaded.
/// </summary>
public sealed partial class MainController2 : Component, IPourBoard
{
    static MainController2() => StaticStateReset.Register(() => instance = null);

    public const int MAXLevel = BoardRules.MAXLevel;

    public static MainController2? instance;

    public Transform[] lines = [];
    public float space = 0.5f;
    public readonly List<TheStack2> stacks = new();
    public LevelData? levelData;
    public bool isCompleted;
    public Template? stackTemplate;
    public BaseSource? source;

    protected override void Awake()
    {
        instance = this;
        AddListener(new CheckStates(stacks));
        AddListener(new LevelListener());
        stackTemplate ??= FindSkinTemplate(GameServices.SelectedSkin());
        OnCreated();
    }

    /// <summary>Called at the end of <see cref="Awake"/>, for the level scene's own start-up.</summary>
    partial void OnCreated();

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    bool IPourBoard.IsPlayOver => isCompleted;

    void IPourBoard.PourReturned(TheStack2 target) => CheckComplete();

    public void AddListener(IListener listener) => (source ??= new BaseSource()).AddListener(listener);

    public void RemoveListener(IListener listener) => source?.RemoveListener(listener);

    public void BroadCast(IEvent e) => (source ??= new BaseSource()).BroadCastEvent(e);

    /// <summary>Every tube refuses taps (a page covers the board).</summary>
    public void StopPlay()
    {
        foreach (var stack in stacks) stack.refuseClick();
    }

    public void AllowPlay()
    {
        foreach (var stack in stacks) stack.AllowClick();
    }

    /// <summary>The tube template of a skin from the resource store of "StackLists"; null (logged) when there is none.</summary>
    public static Template? FindSkinTemplate(string skinName)
    {
        var store = GameObject.Find(TubeParts.StackLists)?.GetComponent<ResourceStore>();
        var template = store?.getTemplate(skinName);
        if (template == null) Log.Error($"no tube template '{skinName}' in the resource store of \"{TubeParts.StackLists}\"");
        return template;
    }
}
