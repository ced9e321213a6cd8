using SandSort.Engine;
using SandSort.Game.Art.Drawing;
using SandSort.Game.Art.Shapes;

namespace SandSort.Game.Art.Tubes.Skins;

/// <summary>Skin1: a tall flask with a narrow neck, gently widening into a rounded body.</summary>
public sealed class FlaskTubeSkin : TubeSkin
{
    protected override Color Edge => Color.FromHex("#5EAE9F");
    protected override Color Tint => Color.FromHex("#CFF7EC");

    protected override IShape Interior { get; } = Sdf.SmoothUnion(20f,
        Sdf.Box(CentreX - 46, -40, 92, 240, 0, 0),
        Sdf.Union(
            Sdf.Polygon(CentreX - 36, 120, CentreX + 36, 120, CentreX + 68, 300, CentreX + 68, 400, CentreX - 68, 400, CentreX - 68, 300),
            Sdf.Box(CentreX - 68, 300, 136, 222, 0, 44)));

    protected override void DecorateGlass(Surface s)
    {
        // Graduation marks on the right side of the body.
        for (var i = 0; i < 4; i++)
        {
            var y = 360 + i * 36;
            s.Fill(Sdf.Capsule(CentreX + 40, y, CentreX + 52, y, 1.3f), Edge.WithAlpha(0.55f));
        }
    }
}
