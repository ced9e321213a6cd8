using SandSort.Engine;

namespace SandSort.Game.Modes.Flow;

/// <summary>
/// The one scene loader. Every change of scene goes through <see cref="LoadingScene"/>: with a fade it
/// covers the screen with the cut-scene, lets the new scene activate once covered, and uncovers it one
/// frame after the new scene's first frame. Lives on a persistent object that is hidden between changes.
/// </summary>
public sealed class ScreenFaderController : Component
{
    private const int CutSceneTrack = 0;
    private static ScreenFaderController? _instance;

    static ScreenFaderController() => StaticStateReset.Register(() =>
    {
        _instance = null;
        IsChangeScene = false;
    });

    /// <summary>The cover rig with its "animation3" (cover) and "animation4" (uncover).</summary>
    public SkeletonRig? cutScene { get; set; }

    /// <summary>True from the start of a scene change until the new scene is uncovered.</summary>
    public static bool IsChangeScene { get; private set; }

    /// <summary>The loader, created on first use.</summary>
    public static ScreenFaderController Instance => _instance ? _instance! : SceneLoaderFactory.Create();

    protected override void Awake()
    {
        if (_instance && _instance != this)
        {
            Destroy(gameObject);
            return;
        }
        _instance = this;
        DontDestroyOnLoad(gameObject);
        gameObject.SetActive(false);
    }

    protected override void OnDestroy()
    {
        if (_instance == this) _instance = null;
    }

    /// <summary>Loads a scene; without <paramref name="forceLoad"/> a request for the active scene does nothing.</summary>
    public static void LoadingScene(Scenes name, bool forceLoad, bool doFade) => Instance.Load(name, forceLoad, doFade);

    private void Load(Scenes scene, bool forceLoad, bool doFade)
    {
        if (!forceLoad && SceneManager.GetActiveScene().buildIndex == (int)scene) return;
        IsChangeScene = true;
        if (doFade) CoverAndLoad(scene);
        else LoadAtOnce(scene);
    }

    private void LoadAtOnce(Scenes scene)
    {
        SceneManager.LoadSceneAsync((int)scene);
        gameObject.SetActive(false);
        IsChangeScene = false;
    }

    private void CoverAndLoad(Scenes scene)
    {
        var load = SceneManager.LoadSceneAsync((int)scene);
        load.allowSceneActivation = false;
        gameObject.SetActive(true);
        SceneManager.activeSceneChanged -= OnActiveSceneChanged;
        SceneManager.activeSceneChanged += OnActiveSceneChanged;
        var cover = cutScene?.SetAnimation(CutSceneTrack, CutSceneRig.Cover, false);
        if (cover is null)
        {
            Log.Error("scene loader: the cut-scene cannot cover the screen; loading without the cover animation");
            load.allowSceneActivation = true;
            return;
        }
        cover.Complete += _ => load.allowSceneActivation = true;
    }

    private void OnActiveSceneChanged(Scene? previous, Scene next)
    {
        if (ScenesLoadChecker.IsStarted) Uncover();
        else
        {
            ScenesLoadChecker.OnSceneStarted -= Uncover;
            ScenesLoadChecker.OnSceneStarted += Uncover;
        }
    }

    private void Uncover()
    {
        ScenesLoadChecker.OnSceneStarted -= Uncover;
        var uncover = cutScene?.SetAnimation(CutSceneTrack, CutSceneRig.Uncover, false);
        if (uncover is null) FinishChange();
        else uncover.Complete += _ => FinishChange();
    }

    private void FinishChange()
    {
        gameObject.SetActive(false);
        SceneManager.activeSceneChanged -= OnActiveSceneChanged;
        IsChangeScene = false;
        if (cutScene is null) return;
        cutScene.ClearTrack(CutSceneTrack);
        cutScene.SetToSetupPose();
    }
}
