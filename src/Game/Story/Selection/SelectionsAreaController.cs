using SandSort.Engine;
using SandSort.Game.Modes.Flow;
using SandSort.Game.Story.Archive;
using SandSort.Game.Story.Assets;
using SandSort.Game.Story.Config;
using SandSort.Game.Story.Roles;
using SandSort.Game.Story.Util;

namespace SandSort.Game.Story.Selection;

/// <summary>
/// The option area under the character: one slot per option of a dress or make-up task, a confirm button
/// and, when opened from the closet, a close button. Picking an option dresses the character at once;
/// confirming keeps it, closing from the closet puts back the option stored when the area opened.
/// </summary>
public sealed class SelectionsAreaController : Component
{
    static SelectionsAreaController() => StaticStateReset.Register(() =>
    {
        instance = null;
        OnClosetSelectionClose = null;
        OnSelectionClose = null;
    });

    public static SelectionsAreaController? instance { get; private set; }

    /// <summary>The area closed in closet mode.</summary>
    public static event Action? OnClosetSelectionClose;

    /// <summary>The area closed (the character zooms out).</summary>
    public static event Action? OnSelectionClose;

    public GameObject? closeBtn { get; set; }
    public GameObject? getBtn { get; set; }

    /// <summary>What is shown and hidden as the area opens and closes; the area's own object when unset.</summary>
    public GameObject? panel { get; set; }

    public List<SingleSelectionController> selectionControllers { get; } = new();

    public bool isCloset { get; private set; }
    public bool selected { get; private set; }
    public TaskName taskName { get; private set; } = TaskName.None;
    public int selection { get; private set; } = -1;
    public int oldSelection { get; private set; } = -1;
    public bool oldMarked { get; private set; }
    public bool getGuideShow { get; private set; }

    /// <summary>The task the area is open for.</summary>
    public RoleTask? task { get; private set; }

    public bool IsOpen => (panel ?? gameObject).activeSelf;

    protected override void Awake()
    {
        instance = this;
        SingleSelectionController.OnSelected += OnSelected;
        (panel ?? gameObject).SetActive(false);
    }

    protected override void OnDestroy()
    {
        SingleSelectionController.OnSelected -= OnSelected;
        if (instance == this) instance = null;
    }

    /// <summary>Opens the area for a task: from the task list after buying it, or from the closet to choose again.</summary>
    public async Task ShowSelections(RoleTask roleTask, bool closet)
    {
        task = roleTask;
        taskName = roleTask.taskName;
        isCloset = closet;
        RoleBaseController.instance?.PrepareOptions(taskName);
        closeBtn?.SetActive(closet);
        for (var i = 0; i < selectionControllers.Count; i++)
            selectionControllers[i].InitSelection(i, await LoadIcon(roleTask, i), roleTask);
        oldSelection = RoleBaseController.instance?.GetRecord(taskName) ?? RoleRecords.Get(taskName);
        oldMarked = GetMarked();
        if (closet && oldSelection >= 0) PickSlot(oldSelection);
        if (AllPlotConfigs.tasksStaticConfigs.TryGetValue(taskName, out var description) && description.taskType == TaskType.MakeUp)
            RoleBaseController.instance?.ZoomIn();
        Show();
        if (closet && oldSelection >= 0) getBtn?.SetActive(true);
    }

    /// <summary>The icon of option <paramref name="index"/>, or null (logged) when the task lacks it or it cannot be loaded.</summary>
    private static async Task<Sprite?> LoadIcon(RoleTask roleTask, int index)
    {
        if (index >= roleTask.skinsIconRef.Count)
        {
            Log.Error($"task {roleTask.taskName} has {roleTask.skinsIconRef.Count} option icons; slot {index} stays empty");
            return null;
        }
        try
        {
            return await AssetRecordController.LoadIconSprite(roleTask.skinsIconRef[index]);
        }
        catch (Exception e) when (e is KeyNotFoundException or InvalidCastException)
        {
            return null; // the loader has logged the missing icon
        }
    }

    /// <summary>Shows the pick on the slots and dresses the character, as a tap on the slot does.</summary>
    private void PickSlot(int index)
    {
        if (index < selectionControllers.Count) selectionControllers[index].OnSelectionClick();
        else OnSelected(taskName, index);
    }

    public void OnSelected(TaskName pickedTask, int index)
    {
        selected = true;
        taskName = pickedTask;
        selection = index;
        foreach (var slot in selectionControllers) slot.ShowPick(pickedTask, index); // slots of a hidden area are not listening yet
        getBtn?.SetActive(true);
        if (GuidanceArchive.GetGuidanceStatus(GuidanceSteps.Step_6)) return;
        getGuideShow = true;
        if (getBtn is not null) StoryHomeHooks.ShowGuidance?.Invoke(GuidanceSteps.Step_6, getBtn.transform, 1f);
        GuidanceArchive.SetGuidanceStatus(GuidanceSteps.Step_6);
    }

    /// <summary>Confirms the picked option: the task is done with it (task mode) or the closet keeps it.</summary>
    public async Task OnGetBtnClick()
    {
        LogAbout.LogEvent(getGuideShow ? CustomLog.custom_guide_click_get : CustomLog.custom_click_get);
        getGuideShow = false;
        if (!selected)
        {
            OnSelectionClose?.Invoke();
            return;
        }
        var closet = isCloset;
        Hide();
        if (RoleBaseController.instance is { } role) await role.HandleSelection(taskName, selection, noAnimation: false, wink: true);
        if (closet)
        {
            SetMarked();
            OnClosetSelectionClose?.Invoke();
            OnSelectionClose?.Invoke();
            return;
        }
        RoleBaseController.instance?.roleEffectController?.ShowEffectByTaskName(taskName, isGet: true);
        OnSelectionClose?.Invoke();
        StoryHomeHooks.RunTaskCloseCallback();
    }

    /// <summary>Closes the closet's area without keeping the browsed option: the character and the record go back to the stored option.</summary>
    public async Task OnCloseBtnClick()
    {
        Hide();
        OnClosetSelectionClose?.Invoke();
        OnSelectionClose?.Invoke();
        if (oldSelection < 0) return;
        if (RoleBaseController.instance is { } role) await role.HandleSelection(taskName, oldSelection, noAnimation: true, wink: true);
        PickSlot(oldSelection);
        SetMarked();
    }

    public void Show()
    {
        getBtn?.SetActive(false);
        (panel ?? gameObject).SetActive(true);
    }

    public void Hide()
    {
        selected = false;
        (panel ?? gameObject).SetActive(false);
    }

    /// <summary>Whether the task's record in the current chapter has played its check mark.</summary>
    public bool GetMarked() => RoleRecords.Marked(taskName);

    /// <summary>Rewrites the task's record with the check-mark flag it had when the area opened.</summary>
    public void SetMarked()
    {
        var chapter = AllPlotConfigs.RoleChapterNumber;
        foreach (var record in BelviaArchive.GetTaskCompleted(chapter))
            if (record.taskName == taskName)
            {
                BelviaArchive.SetTaskCompleted(chapter, record with { marked = oldMarked });
                return;
            }
    }
}
