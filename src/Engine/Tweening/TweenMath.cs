/*
 * Supplies the blending and offset arithmetic that lets one tween implementation serve floats,
 * vectors and colours. The structs hold no state and are passed as type arguments, so their static
 * methods run without an instance. Tweener calls Mix on each render, Add for relative ends, and
 * Add, Scale and Subtract together for incremental loops.
 */
using System.Numerics;

namespace SandSort.Engine;

/// <summary>The arithmetic a value tween needs of its value type.</summary>
internal interface ITweenMath<T>
{
    /// <summary>Blend written as a·(1−t) + b·t, so that t = 0 and t = 1 give a and b exactly.</summary>
    static abstract T Mix(T a, T b, float t);

    static abstract T Add(T a, T b);
    static abstract T Subtract(T a, T b);
    /// <summary>
    /// Incremental loops shift the blend by the span times the loop index: from 2 to 5, halfway
    /// through loop 2, gives 3.5 + 3 * 2 = 9.5.
    /// </summary>
    static abstract T Scale(T a, float k);
}

internal readonly struct FloatMath : ITweenMath<float>
{
    /// <summary>
    /// t is not clamped, so a curve that overshoots carries on past the end: 0 to 10 at t = 1.2
    /// gives 12.
    /// </summary>
    public static float Mix(float a, float b, float t) => a * (1f - t) + b * t;
    public static float Add(float a, float b) => a + b;
    public static float Subtract(float a, float b) => a - b;
    public static float Scale(float a, float k) => a * k;
}

internal readonly struct Vector2Math : ITweenMath<Vector2>
{
    public static Vector2 Mix(Vector2 a, Vector2 b, float t) => a * (1f - t) + b * t;
    public static Vector2 Add(Vector2 a, Vector2 b) => a + b;
    public static Vector2 Subtract(Vector2 a, Vector2 b) => a - b;
    public static Vector2 Scale(Vector2 a, float k) => a * k;
}

internal readonly struct Vector3Math : ITweenMath<Vector3>
{
    public static Vector3 Mix(Vector3 a, Vector3 b, float t) => a * (1f - t) + b * t;
    public static Vector3 Add(Vector3 a, Vector3 b) => a + b;
    public static Vector3 Subtract(Vector3 a, Vector3 b) => a - b;
    public static Vector3 Scale(Vector3 a, float k) => a * k;
}

internal readonly struct ColorMath : ITweenMath<Color>
{
    /// <summary>
    /// Alpha blends like the other channels, independently of them.
    /// </summary>
    public static Color Mix(Color a, Color b, float t) =>
        new(FloatMath.Mix(a.r, b.r, t), FloatMath.Mix(a.g, b.g, t), FloatMath.Mix(a.b, b.b, t), FloatMath.Mix(a.a, b.a, t));

    public static Color Add(Color a, Color b) => new(a.r + b.r, a.g + b.g, a.b + b.b, a.a + b.a);
    public static Color Subtract(Color a, Color b) => new(a.r - b.r, a.g - b.g, a.b - b.b, a.a - b.a);
    public static Color Scale(Color a, float k) => new(a.r * k, a.g * k, a.b * k, a.a * k);
}
