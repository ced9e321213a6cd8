/*
 * Turns an Ease value and a progress into eased progress by splitting the enum value into a curve
 * family and a variant. Evaluate settles both ends and Linear itself, then derives Out and InOut
 * from the family's In formula, so a new family needs only that one formula.
 */
namespace SandSort.Engine;

/// <summary>
/// Evaluates the easing curves: progress 0..1 in, eased progress out (0 at 0, 1 at 1; Back and Elastic
/// overshoot in between). Each family is defined by its In curve; Out mirrors it and InOut joins the two halves.
/// </summary>
public static class Easing
{
    private const float BackOvershoot = 1.70158f;
    private const float ElasticPeriod = 2f * MathF.PI / 3f;
    private static readonly float ExpoScale = MathF.Pow(2f, 10f) - 1f;

    /// <summary>
    /// Must keep the order of the families in Ease, since Evaluate casts the quotient straight to
    /// this enum.
    /// </summary>
    private enum Family { Sine, Quad, Cubic, Quart, Quint, Back, Bounce, Elastic, Expo, Circ }

    public static float Evaluate(Ease ease, float t)
    {
        if (t <= 0f) return 0f;
        if (t >= 1f) return 1f;
        if (ease == Ease.Linear) return t;
        // OutCubic is 8, so index is 7: 7 / 3 gives Cubic and 7 % 3 gives 1, the Out variant.
        var index = (int)ease - 1;
        var family = (Family)(index / 3);
        return (index % 3) switch
        {
            0 => In(family, t),
            1 => 1f - In(family, 1f - t),
            _ => t < 0.5f ? In(family, 2f * t) * 0.5f : 1f - In(family, 2f - 2f * t) * 0.5f,
        };
    }

    private static float In(Family family, float t) => family switch
    {
        Family.Sine => 1f - MathF.Cos(t * MathF.PI * 0.5f),
        Family.Quad => t * t,
        Family.Cubic => t * t * t,
        Family.Quart => t * t * t * t,
        Family.Quint => t * t * t * t * t,
        Family.Back => t * t * ((BackOvershoot + 1f) * t - BackOvershoot),
        Family.Bounce => 1f - OutBounce(1f - t),
        Family.Elastic => -MathF.Pow(2f, 10f * t - 10f) * MathF.Sin((10f * t - 10.75f) * ElasticPeriod),
        Family.Expo => (MathF.Pow(2f, 10f * t) - 1f) / ExpoScale,
        _ => 1f - MathF.Sqrt(1f - t * t),
    };

    private static float OutBounce(float t)
    {
        const float k = 7.5625f;
        const float d = 2.75f;
        // Each later arc shifts t to its own centre first; operands evaluate left to right, so
        // both factors use the shifted value.
        if (t < 1f / d) return k * t * t;
        if (t < 2f / d) return k * (t -= 1.5f / d) * t + 0.75f;
        if (t < 2.5f / d) return k * (t -= 2.25f / d) * t + 0.9375f;
        return k * (t -= 2.625f / d) * t + 0.984375f;
    }
}
