using System.Numerics;
using SandSort.Engine;
using SandSort.Game.Modes.Flow;
using SandSort.Game.Story.Config;

namespace SandSort.Game.Story.Selection;

/// <summary>
/// One option slot of the option area: the option's icon and a mark that shows when it is the picked one.
/// A tap announces the pick to the area, the other slots and the character.
/// </summary>
public sealed class SingleSelectionController : Component
{
    static SingleSelectionController() => StaticStateReset.Register(() => OnSelected = null);

    /// <summary>An option was picked: the task and the option index.</summary>
    public static event Action<TaskName, int>? OnSelected;

    public Image? skinIcon { get; set; }
    public GameObject? selectedMark { get; set; }

    /// <summary>When set, the slot leaves its mark as it is when its own option is picked.</summary>
    public bool selected { get; set; }

    public int selectionIndex { get; private set; }
    public TaskName taskName { get; private set; } = TaskName.None;

    /// <summary>Largest icon side, in interface units; icons are shown at their own size up to this.</summary>
    public float maxIconSize { get; set; } = 230f;

    protected override void Awake() => OnSelected += ShowPick;

    protected override void OnDestroy() => OnSelected -= ShowPick;

    public void InitSelection(int index, Sprite? icon, RoleTask task)
    {
        selectionIndex = index;
        taskName = task.taskName;
        if (skinIcon is not null)
        {
            skinIcon.sprite = icon;
            skinIcon.enabled = icon is not null;
            if (icon is not null) skinIcon.rectTransform.sizeDelta = NativeSize(icon);
        }
        SetStatus(false);
    }

    private Vector2 NativeSize(Sprite icon)
    {
        var size = new Vector2(icon.texture.Width, icon.texture.Height);
        var k = MathF.Min(1f, maxIconSize / MathF.Max(size.X, size.Y));
        return size * k;
    }

    public void SetStatus(bool isSelected) => selectedMark?.SetActive(isSelected);

    public void OnSelectionClick() => OnSelected?.Invoke(taskName, selectionIndex);

    /// <summary>Shows the mark when <paramref name="index"/> is this slot's option, hides it otherwise.</summary>
    public void ShowPick(TaskName task, int index)
    {
        if (index != selectionIndex) SetStatus(false);
        else if (!selected) SetStatus(true);
    }
}
