using System.Numerics;

namespace SandSort.Engine;

/// <summary>Offset curves for punches and shakes: functions of progress 0..1 that are zero at both ends.</summary>
internal static class OffsetCurves
{
    /// <summary>
    /// Swings <paramref name="vibrato"/> times along <paramref name="punch"/>, dying away linearly. Elasticity 1
    /// swings as far back as forward; 0 never goes behind the origin.
    /// </summary>
    public static Func<float, Vector3> Punch(Vector3 punch, int vibrato, float elasticity)
    {
        var turns = Math.Max(1, vibrato);
        var back = Math.Clamp(elasticity, 0f, 1f);
        return p =>
        {
            var swing = MathF.Sin(p * turns * 2f * MathF.PI);
            if (swing < 0) swing *= back;
            return punch * (swing * (1f - p));
        };
    }

    /// <summary>
    /// Jitters in the x–y plane through <paramref name="vibrato"/> pseudo-random points of shrinking size; the
    /// same seed always gives the same path. Each point turns away from the last by 180° ± <paramref name="randomness"/>.
    /// </summary>
    public static Func<float, Vector3> Shake(float strength, int vibrato, float randomness, int seed)
    {
        var keys = ShakeKeys(strength, Math.Max(1, vibrato), Math.Clamp(randomness, 0f, 180f), seed);
        var segments = keys.Length - 1;
        return p =>
        {
            var x = p * segments;
            var i = Math.Min((int)x, segments - 1);
            return MathUtil.Lerp(keys[i], keys[i + 1], x - i);
        };
    }

    private static Vector3[] ShakeKeys(float strength, int points, float randomness, int seed)
    {
        var random = new SeededRandom(seed);
        var keys = new Vector3[points + 2];
        var angle = random.Next() * 360f;
        for (var k = 1; k <= points; k++)
        {
            var size = strength * (1f - (k - 1f) / points);
            var radians = angle * MathUtil.Deg2Rad;
            keys[k] = new Vector3(MathF.Cos(radians) * size, MathF.Sin(radians) * size, 0f);
            angle += 180f + (random.Next() * 2f - 1f) * randomness;
        }
        return keys;
    }
}
