using System.Numerics;
using SandSort.Engine;

namespace SandSort.Game.Modes.Flow;

/// <summary>Shrinks its dialog to 0.9 on tall screens (height ÷ width of 2.1574075 or more), so it keeps a margin.</summary>
public sealed class DialogScaler : Component
{
    public const float TallAspect = 2.1574075f;
    public const float TallScale = 0.9f;

    public static bool IsTallScreen => (float)Screen.height / Screen.width >= TallAspect;

    protected override void Awake()
    {
        if (IsTallScreen) transform.localScale = new Vector3(TallScale, TallScale, 1);
    }
}
