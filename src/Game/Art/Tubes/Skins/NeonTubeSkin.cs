/*
 * Replaces the base class's wall painting and rim with glowing tubes, while the back glass, tint
 * and highlights still come from the base. Each glow is painted before its solid tube, so the tube
 * stays crisp on top of the haze.
 */
using System.Runtime.CompilerServices;
using SandSort.Engine;
using SandSort.Game.Art.Drawing;
using SandSort.Game.Art.Paints;
using SandSort.Game.Art.Shapes;

namespace SandSort.Game.Art.Tubes.Skins;

/// <summary>Skin7: thin smoky glass outlined by a glowing pink-to-cyan neon tube.</summary>
public sealed class NeonTubeSkin : TubeSkin
{
    private static readonly GradientStops NeonStops = new(Color.FromHex("#FF4FD8"), Color.FromHex("#B36BFF"), Color.FromHex("#38E8FF"));

    protected override float Wall => 5f;
    protected override Color Edge => Color.FromHex("#3A2A66");
    protected override Color Tint => Color.FromHex("#D9D2FF");
    protected override IShape Interior { get; } = Body(58, 524, 30);

    protected override void PaintWalls(Surface s)
    {
        // The interior is cut at the mouth before it is outlined, so the outline also crosses the
        // opening at the lip row; the rim, drawn later, covers that stretch.
        var outline = Interior.Grow(Wall * 0.5f).And(Sdf.Below(LipRow)).Outline(Wall);
        var neon = LinearGradient.Vertical(LipRow, Height - 10, NeonStops);
        // Opacity falls from 0.55 inside the outline to zero 11 px away. The bounds grow by 12 so
        // that the fade is not cut off; a wider glow needs a larger margin here.
        s.Cover(outline.Bounds.Inflate(12), [MethodImpl(MethodImplOptions.AggressiveOptimization)] (p, _) => 0.55f * (1f - Smooth.Step(-1f, 11f, outline.Distance(p))), neon);
        s.Fill(outline, neon);
        s.Fill(Interior.Grow(Wall * 0.5f).And(Sdf.Below(LipRow)).Outline(1.6f), Color.White.WithAlpha(0.85f));
    }

    protected override void DrawRim(Surface s)
    {
        var half = LipHalfWidth + Wall + 4f;
        var rim = Sdf.Capsule(CentreX - half + 5, LipRow, CentreX + half - 5, LipRow, 5f);
        s.Cover(rim.Bounds.Inflate(12), [MethodImpl(MethodImplOptions.AggressiveOptimization)] (p, _) => 0.6f * (1f - Smooth.Step(-1f, 10f, rim.Distance(p))), new SolidPaint(Color.FromHex("#FF4FD8")));
        s.Fill(rim, Color.FromHex("#FF7BE3"));
        s.Fill(Sdf.Capsule(CentreX - half + 6, LipRow - 1, CentreX + half - 6, LipRow - 1, 1.5f), Color.White.WithAlpha(0.9f));
    }
}
