using System.Runtime.CompilerServices;
using System.Numerics;
using SandSort.Game.Art.Drawing;

namespace SandSort.Game.Art.Shapes;

/// <summary>
/// Part of an annulus between two angles. Angles are in radians measured from +x towards the top of the
/// picture (counter-clockwise as seen on screen), with <c>fromAngle</c> &lt; <c>toAngle</c>.
/// </summary>
public sealed class RingSectorShape(Vector2 centre, float innerRadius, float outerRadius, float fromAngle, float toAngle) : IShape
{
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public float Distance(Vector2 p)
    {
        var q = p - centre;
        var radial = MathF.Max(innerRadius - q.Length(), q.Length() - outerRadius);
        var angle = MathF.Atan2(-q.Y, q.X);
        var mid = (fromAngle + toAngle) * 0.5f;
        var halfSpan = (toAngle - fromAngle) * 0.5f;
        var off = MathF.Abs(WrapPi(angle - mid)) - halfSpan;
        var angular = off <= 0f ? off * q.Length() : MathF.Sin(MathF.Min(off, MathF.PI / 2)) * q.Length();
        return MathF.Max(radial, angular);
    }

    public Bounds Bounds => new(centre.X - outerRadius, centre.Y - outerRadius, centre.X + outerRadius, centre.Y + outerRadius);

    private static float WrapPi(float a)
    {
        while (a > MathF.PI) a -= 2 * MathF.PI;
        while (a < -MathF.PI) a += 2 * MathF.PI;
        return a;
    }
}
