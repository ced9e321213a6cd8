/*
 * Runs the closet from opening to closing. Show reads the chapter's bought tasks, sets the locks
 * and the starting tab, fills both areas with buttons and subscribes to two static events; Hide
 * undoes this and destroys the buttons, so each opening reflects the purchases made by then.
 * Between the two, a tapped item makes the controls step aside and the closing of the option area
 * brings them back. The selected tab outlives that detour, which is how the right area returns.
 */
using SandSort.Engine;
using SandSort.Game.Modes.Flow;
using SandSort.Game.Story.Archive;
using SandSort.Game.Story.Assets;
using SandSort.Game.Story.Config;
using SandSort.Game.Story.Selection;

namespace SandSort.Game.Story.Home.Closet;

/// <summary>
/// The closet: the chapter's bought dress and make-up tasks on two tabs, each a button that reopens the
/// task's options. A tab without items is locked. While an option area opened from here is up, the closet's
/// own controls step aside.
/// </summary>
public sealed class ClosetController : Component
{
    private static ClosetController? _instance;

    static ClosetController() => StaticStateReset.Register(() => _instance = null);

    /// <summary>The home page's closet; it is hidden, so it is published when built rather than when it wakes.</summary>
    public static ClosetController? instance => _instance is { IsDestroyed: false } live ? live : null;

    /// <summary>
    /// ClosetView.Create fills these properties one by one after adding the component, so the
    /// methods below check them for null before use.
    /// </summary>
    public GameObject? backBtn { get; set; }
    public GameObject? buttonsArea { get; set; }
    public Transform? dressArea { get; set; }
    public Transform? makeUpArea { get; set; }
    public GameObject? dressAreaLock { get; set; }
    public GameObject? makeUpAreaLock { get; set; }
    public GameObject? emptyHint { get; set; }
    public Image? dressTab { get; set; }
    public Image? makeUpTab { get; set; }
    public Template? taskTypeItem { get; set; }

    /// <summary>
    /// Both flags are worked out by Show and hold for that opening; the tab buttons consult them to
    /// refuse a locked tab. The TypeSelected setter does not check them.
    /// </summary>
    public bool noDress { get; private set; }
    public bool noMakeUp { get; private set; }

    private TaskType _typeSelected = TaskType.Dress;
    private readonly List<GameObject> _buttons = new();
    private bool _listening;

    /// <summary>The tab shown: the dress area for <see cref="TaskType.Dress"/>, the make-up area for <see cref="TaskType.MakeUp"/>.</summary>
    public TaskType TypeSelected
    {
        get => _typeSelected;
        set
        {
            _typeSelected = value;
            ShowTab();
        }
    }

    /// <summary>The closet buttons made for this opening.</summary>
    public IReadOnlyList<GameObject> Buttons => _buttons;

    /// <summary>
    /// Replaces any closet published earlier. OnDestroy clears the field only if it still points to
    /// itself, so an old closet that goes away late does not unpublish its successor.
    /// </summary>
    internal void Publish() => _instance = this;

    protected override void OnDestroy()
    {
        StopListening();
        if (_instance == this) _instance = null;
    }

    /// <summary>The bought tasks of the current chapter of one kind, in task-list order.</summary>
    public static List<RoleTask> BoughtOfType(TaskType type)
    {
        // Tested before CurrentTasks is read: when the table has no tasks under the
        // completed-chapter count, the closet is simply empty.
        if (!RoleTasksConfig.DicRoleTasksConfig.ContainsKey(BelviaArchive.ChapterCompleted)) return [];
        var bought = BelviaArchive.TaskSelected;
        // Filtering the chapter's list, not the archive's, gives the order. A bought task without
        // an entry in the static configuration is dropped, because its type is unknown.
        return RoleTasksConfig.CurrentTasks
            .Where(t => bought.Contains(t.taskName)
                && AllPlotConfigs.tasksStaticConfigs.TryGetValue(t.taskName, out var d) && d.taskType == type)
            .ToList();
    }

    public void Show()
    {
        // A second call while open would announce the closet again and add every button twice, as
        // MakeButtons only appends.
        if (gameObject.activeSelf) return;
        BelviaController.ClosetShowCallback?.Invoke();
        RoleAreaController.instance?.role?.FrameAboveCloset();
        gameObject.SetActive(true);
        // An item tap switches these two off and Hide does not switch them back on, so each
        // opening restores them.
        backBtn?.SetActive(true);
        buttonsArea?.SetActive(true);
        var dress = BoughtOfType(TaskType.Dress);
        var makeUp = BoughtOfType(TaskType.MakeUp);
        noDress = dress.Count == 0;
        noMakeUp = makeUp.Count == 0;
        dressAreaLock?.SetActive(noDress);
        makeUpAreaLock?.SetActive(noMakeUp);
        emptyHint?.SetActive(noDress && noMakeUp);
        // Starts on make-up only when that is the one tab with items. With 0 dresses and 2 make-up
        // tasks it picks make-up; with none of either it stays on dress, under the empty hint.
        TypeSelected = noDress && !noMakeUp ? TaskType.MakeUp : TaskType.Dress;
        MakeButtons(dress, dressArea);
        MakeButtons(makeUp, makeUpArea);
        StartListening();
    }

    public void Hide()
    {
        if (!gameObject.activeSelf) return;
        StopListening();
        BelviaController.ClosetHideCallback?.Invoke();
        RoleAreaController.instance?.role?.ZoomOut();
        // The list is emptied along with the objects, or the next opening would start with
        // destroyed buttons in it.
        foreach (var button in _buttons) Destroy(button);
        _buttons.Clear();
        gameObject.SetActive(false);
    }

    public void OnDressBtnClick()
    {
        if (!noDress) TypeSelected = TaskType.Dress;
    }

    public void OnMakeUpBtnClick()
    {
        if (!noMakeUp) TypeSelected = TaskType.MakeUp;
    }

    private void MakeButtons(List<RoleTask> tasks, Transform? area)
    {
        if (area is null || taskTypeItem is null) return;
        for (var i = 0; i < tasks.Count; i++)
        {
            var made = taskTypeItem.Instantiate(area);
            made.name = tasks[i].taskName.ToString();
            made.transform.localPosition = ClosetView.SlotPosition(i, tasks.Count);
            var item = made.GetComponent<TaskTypeItemController>()!;
            item.task = tasks[i];
            if (item.btnIcon is not null && AllPlotConfigs.tasksStaticConfigs.TryGetValue(tasks[i].taskName, out var description))
            {
                // Without a closet sprite the template's own icon stays. Taking the native size
                // then replaces the size the template gave the icon.
                item.btnIcon.sprite = StorySprites.Find(description.taskClosetIcon) ?? item.btnIcon.sprite;
                item.btnIcon.SetNativeSize();
            }
            _buttons.Add(made);
        }
    }

    private void ShowTab()
    {
        dressArea?.gameObject.SetActive(_typeSelected == TaskType.Dress);
        makeUpArea?.gameObject.SetActive(_typeSelected == TaskType.MakeUp);
        if (dressTab is not null) dressTab.color = _typeSelected == TaskType.Dress ? ClosetView.TabOn : ClosetView.TabOff;
        if (makeUpTab is not null) makeUpTab.color = _typeSelected == TaskType.MakeUp ? ClosetView.TabOn : ClosetView.TabOff;
    }

    private void StartListening()
    {
        // The flag keeps subscriptions and removals in pairs. The events are static, so a handler
        // added twice would run twice, and one left behind would keep calling a closed closet.
        if (_listening) return;
        TaskTypeItemController.OnTaskTypeItemClick += OnItemClick;
        SelectionsAreaController.OnClosetSelectionClose += OnSelectionClosed;
        _listening = true;
    }

    private void StopListening()
    {
        if (!_listening) return;
        TaskTypeItemController.OnTaskTypeItemClick -= OnItemClick;
        SelectionsAreaController.OnClosetSelectionClose -= OnSelectionClosed;
        _listening = false;
    }

    private void OnItemClick(RoleTask task, bool closet)
    {
        // With no option area to open, the controls stay; hiding them would take away the back
        // button with nothing on screen to return from.
        if (SelectionsAreaController.instance is null) return;
        backBtn?.SetActive(false);
        buttonsArea?.SetActive(false);
        dressArea?.gameObject.SetActive(false);
        makeUpArea?.gameObject.SetActive(false);
    }

    private void OnSelectionClosed()
    {
        backBtn?.SetActive(true);
        buttonsArea?.SetActive(true);
        // Turns on only the selected tab's area; enabling both would lay their buttons over each
        // other.
        ShowTab();
    }
}
