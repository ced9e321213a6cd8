using SandSort.Engine;
using SandSort.Game.Art.Shapes;

namespace SandSort.Game.Art.Tubes.Skins;

/// <summary>Skin0: a clear test tube with a round bottom and a flared lip.</summary>
public sealed class ClassicTubeSkin : TubeSkin
{
    protected override Color Edge => Color.FromHex("#7FA6CC");
    protected override Color Tint => Color.FromHex("#D6ECFF");
    protected override IShape Interior { get; } = Body(62, 524, 62);
}
