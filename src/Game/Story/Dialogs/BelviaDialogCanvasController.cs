using SandSort.Engine;
using SandSort.Game.Modes.Flow;
using SandSort.Game.Story.Assets;
using SandSort.Game.Story.Util;

namespace SandSort.Game.Story.Dialogs;

/// <summary>
/// The persistent canvas that shows every dialog of the game. A dialog is opened by name: its template is
/// loaded through the asset loader on first use, one instance is made and kept, and later openings reuse it.
/// The canvas owns the overlay (the dimming picture behind scale dialogs) and the blocker (an invisible layer
/// that swallows taps while a dialog animates), and stops the board's taps while a dialog covers it.
/// </summary>
public sealed partial class BelviaDialogCanvasController : Component
{
    public const string ObjectName = "BelviaDialogsCanvas";

    /// <summary>In front of every scene's interface, behind the scene loader's cover.</summary>
    public const int SortingOrder = 20000;

    private static readonly Dictionary<string, Template> Templates = new();
    private static readonly Dictionary<string, BelviaDialogsBase> Dialogs = new();
    private bool _overlayCheckPending;

    static BelviaDialogCanvasController() => StaticStateReset.Register(() =>
    {
        instance = null;
        Templates.Clear();
        Dialogs.Clear();
    });

    public static BelviaDialogCanvasController? instance { get; private set; }

    /// <summary>The loaded templates by dialog name.</summary>
    public static IReadOnlyDictionary<string, Template> DicTemplateDialogs => Templates;

    /// <summary>The dialog instances by name; an instance stays registered after it closes.</summary>
    public static IReadOnlyDictionary<string, BelviaDialogsBase> DicOpenedDialogs => Dialogs;

    public Canvas? canvas { get; private set; }
    public Image? overlay { get; set; }
    public GameObject? blocker { get; set; }

    /// <summary>The canvas, made on first use.</summary>
    public static BelviaDialogCanvasController Instance => instance is { IsDestroyed: false } live ? live : DialogCanvasFactory.Create();

    /// <summary>The canvas's transform: the parent of flying diamonds.</summary>
    public static Transform CanvasTr => Instance.transform;

    /// <summary>Whether the blocker is up (a dialog or a flight is animating).</summary>
    public static bool IsBlocking => instance is { IsDestroyed: false } live && live.blocker is { } b && b.activeSelf;

    /// <summary>Whether any dialog is open.</summary>
    public static bool AnyDialogOpen => Dialogs.Values.Any(d => d && d.opened);

    protected override void Awake()
    {
        if (instance is { IsDestroyed: false } && instance != this)
        {
            Destroy(gameObject);
            return;
        }
        instance = this;
        DontDestroyOnLoad(gameObject);
        canvas = GetComponent<Canvas>();
        StoryAssetCatalogue.EnsureRegistered();
        blocker?.SetActive(false);
        overlay?.gameObject.SetActive(false);
    }

    protected override void OnEnable()
    {
        if (instance != this) return;
        BelviaDialogsBase.OnDialogAwake += RegisterDialog;
        BelviaDialogsBase.OnDialogStartOpen += BlockWhileAnimating;
        BelviaDialogsBase.OnDialogOpened += OnDialogOpened;
        BelviaDialogsBase.OnDialogStartClose += BlockWhileAnimating;
        BelviaDialogsBase.OnDialogClosed += OnDialogClosed;
    }

    protected override void OnDisable()
    {
        BelviaDialogsBase.OnDialogAwake -= RegisterDialog;
        BelviaDialogsBase.OnDialogStartOpen -= BlockWhileAnimating;
        BelviaDialogsBase.OnDialogOpened -= OnDialogOpened;
        BelviaDialogsBase.OnDialogStartClose -= BlockWhileAnimating;
        BelviaDialogsBase.OnDialogClosed -= OnDialogClosed;
        SceneManager.activeSceneChanged -= CheckOverlayAfterSceneChange;
        _overlayCheckPending = false;
    }

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    /// <summary>
    /// Opens a dialog by name: loads its template if needed, makes or reuses its one instance, lets
    /// <paramref name="onDialogLoaded"/> fill it, and shows it. A dialog that is already open stays as it is and
    /// none of this call's callbacks is kept. A template that cannot be loaded leaves the dialog closed (logged).
    /// </summary>
    /// <returns>The dialog, or null when it could not be opened.</returns>
    public static async Task<BelviaDialogsBase?> OpenDialog(BelviaDialogsName name, Action? onOpened = null, Action? onClosed = null,
        Action<BelviaDialogsBase>? onDialogLoaded = null)
    {
        var key = name.ToString();
        var template = await LoadTemplate(key);
        if (template is null) return null;
        var dialog = InstanceOf(key, template);
        if (dialog is null || dialog.opened) return dialog;
        try
        {
            onDialogLoaded?.Invoke(dialog);
        }
        catch (Exception e)
        {
            Log.Error($"dialog {key}: filling its content failed: {e}");
        }
        Instance.Show(dialog, onOpened, onClosed);
        return dialog;
    }

    /// <summary>Closes a registered, visible dialog, running <paramref name="onClose"/> with its callbacks when <paramref name="withCallback"/>; otherwise nothing.</summary>
    public static void CloseDialog(BelviaDialogsName name, Action? onClose = null, bool withCallback = true)
    {
        if (!Dialogs.TryGetValue(name.ToString(), out var dialog) || !dialog || !dialog.IsShown) return;
        if (onClose is not null) dialog.AddOnClosedCallback(onClose);
        dialog.OnClose(withCallback, false);
    }

    /// <summary>Shows the blocker in front of everything on the canvas, or hides it.</summary>
    public static void SetBlocker(bool status)
    {
        var blocker = Instance.blocker;
        if (blocker is null) return;
        blocker.SetActive(status);
        if (status) blocker.transform.SetAsLastSibling();
    }

    private static async Task<Template?> LoadTemplate(string key)
    {
        if (Templates.TryGetValue(key, out var cached)) return cached;
        StoryAssetCatalogue.EnsureRegistered();
        try
        {
            var loaded = await AssetLoader.LoadAsync<Template>(key);
            if (!Templates.TryAdd(key, loaded)) AssetLoader.Release(key);
            return Templates[key];
        }
        catch (Exception e)
        {
            Log.Error($"dialog {key} stays closed: its template could not be loaded ({e.Message})");
            return null;
        }
    }

    /// <summary>The registered instance of the dialog, made from the template when there is none.</summary>
    private static BelviaDialogsBase? InstanceOf(string key, Template template)
    {
        if (Dialogs.TryGetValue(key, out var known) && known) return known;
        GameObject made;
        try
        {
            made = template.Instantiate(Instance.transform);
        }
        catch (Exception e)
        {
            Log.Error($"dialog {key} stays closed: building it failed: {e}");
            return null;
        }
        if (Dialogs.TryGetValue(key, out var registered) && registered) return registered;
        Log.Error($"dialog {key} stays closed: its template makes no dialog named {key}");
        Destroy(made);
        return null;
    }

    private void Show(BelviaDialogsBase dialog, Action? onOpened, Action? onClosed)
    {
        if (dialog.tweenType == TweenType.Scale && overlay is not null)
        {
            overlay.gameObject.SetActive(true);
            overlay.transform.SetAsLastSibling();
            overlay.color = Color.White;
        }
        dialog.gameObject.SetActive(true);
        dialog.transform.SetAsLastSibling();
        if (onOpened is not null) dialog.AddOnOpenedCallback(onOpened);
        if (onClosed is not null) dialog.AddOnClosedCallback(onClosed);
        dialog.opened = true;
        SetBlocker(true);
    }

    private static void RegisterDialog(BelviaDialogsBase dialog) => Dialogs[Helper.ParseName(dialog.name)] = dialog;

    private static void BlockWhileAnimating(BelviaDialogsBase dialog) => SetBlocker(true);

    private static void OnDialogOpened()
    {
        SetBlocker(false);
        StackClickableManager.StopPlay();
    }

    private void OnDialogClosed(bool isChangeScene)
    {
        SetBlocker(false);
        if (!isChangeScene)
        {
            CheckOverlay();
            return;
        }
        if (_overlayCheckPending) return;
        _overlayCheckPending = true;
        SceneManager.activeSceneChanged += CheckOverlayAfterSceneChange;
    }

    private void CheckOverlayAfterSceneChange(Scene? previous, Scene next)
    {
        SceneManager.activeSceneChanged -= CheckOverlayAfterSceneChange;
        _overlayCheckPending = false;
        CheckOverlay();
    }

    /// <summary>The overlay stays while a scale dialog is visible; otherwise it goes and the board takes taps again.</summary>
    private void CheckOverlay()
    {
        if (Dialogs.Values.Any(d => d && d.tweenType == TweenType.Scale && d.IsShown)) return;
        overlay?.gameObject.SetActive(false);
        StackClickableManager.AllowPlay();
    }
}
