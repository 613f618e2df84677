/*
 * Gives generic tween code addition, subtraction and scaling on a value type T without knowing
 * which type it is. TweenValueMath picks one stateless implementation per T and keeps it in
 * Instance, so callers must handle null for other types.
 */
using System.Numerics;

namespace Whirlblade.Engine.Tweening;

/// <summary>Arithmetic a <see cref="Tweener{T}"/> needs on its value type.</summary>
internal interface ITweenValueMath<T>
{
    T Add(T a, T b);

    T Subtract(T a, T b);

    /// <summary>start + change × factor.</summary>
    T Offset(T start, T change, float factor);
}

/// <summary>The math of each tweenable type; <see cref="Instance"/> is null for types that cannot be tweened.</summary>
internal static class TweenValueMath<T>
{
    /// <summary>
    /// A static field of a generic class exists once per T, so the type checks in Resolve run once
    /// for each type and not on every update.
    /// </summary>
    public static readonly ITweenValueMath<T>? Instance = (ITweenValueMath<T>?)Resolve();

    /// <summary>
    /// Returns object because the compiler allows no direct cast from, say, FloatMath to
    /// ITweenValueMath&lt;T&gt;; supporting another type takes a new branch and a matching class.
    /// </summary>
    private static object? Resolve()
    {
        if (typeof(T) == typeof(float)) return new FloatMath();
        if (typeof(T) == typeof(Vector2)) return new Vector2Math();
        if (typeof(T) == typeof(Vector3)) return new Vector3Math();
        if (typeof(T) == typeof(Color)) return new ColorMath();
        return null;
    }

    private sealed class FloatMath : ITweenValueMath<float>
    {
        public float Add(float a, float b) => a + b;

        public float Subtract(float a, float b) => a - b;

        /// <summary>
        /// The factor is not clamped: start 2 and change 6 give 5 at 0.5, and 8.6 at 1.1, past the
        /// end.
        /// </summary>
        public float Offset(float start, float change, float factor) => start + change * factor;
    }

    private sealed class Vector2Math : ITweenValueMath<Vector2>
    {
        public Vector2 Add(Vector2 a, Vector2 b) => a + b;

        public Vector2 Subtract(Vector2 a, Vector2 b) => a - b;

        public Vector2 Offset(Vector2 start, Vector2 change, float factor) => start + change * factor;
    }

    private sealed class Vector3Math : ITweenValueMath<Vector3>
    {
        public Vector3 Add(Vector3 a, Vector3 b) => a + b;

        public Vector3 Subtract(Vector3 a, Vector3 b) => a - b;

        public Vector3 Offset(Vector3 start, Vector3 change, float factor) => start + change * factor;
    }

    private sealed class ColorMath : ITweenValueMath<Color>
    {
        public Color Add(Color a, Color b) => a + b;

        public Color Subtract(Color a, Color b) => a - b;

        public Color Offset(Color start, Color change, float factor) => start + change * factor;
    }
}
