using SandSort.Engine;
using SandSort.Game.Modes.Flow;

namespace SandSort.Game.Services.Sdk.Ads;

/// <summary>The holder of the medium-rectangle flag, kept across scene loads; showing goes through <see cref="MrecButtonPosController"/>.</summary>
public sealed class MrecController : Component
{
    public bool isSowMrec = true;

    static MrecController() => StaticStateReset.Register(() => Instance = null);

    public static MrecController? Instance { get; private set; }

    protected override void Awake()
    {
        Instance = this;
        DontDestroyOnLoad(transform.root.gameObject);
    }

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

    /// <summary>Does nothing: the medium rectangle is toggled through <see cref="MrecButtonPosController.ToggleMrec"/>.</summary>
    public void ShowMrec(bool status, string channel)
    {
    }
}
