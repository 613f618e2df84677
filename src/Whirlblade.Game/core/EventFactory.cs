/*
 * Packs one to five values into a MultiValue with inferred types; EventHub sends the larger ones,
 * and listeners must name the same types in GetValue.
 */
namespace Core;

internal static class EventFactory
{
    public static MultiValue<T> Create<T>(T a) => new(a);

    public static MultiValue<T1, T2> Create<T1, T2>(T1 a, T2 b) => new(a, b);

    public static MultiValue<T1, T2, T3> Create<T1, T2, T3>(T1 a, T2 b, T3 c) => new(a, b, c);

    public static MultiValue<T1, T2, T3, T4> Create<T1, T2, T3, T4>(T1 a, T2 b, T3 c, T4 d) => new(a, b, c, d);

    public static MultiValue<T1, T2, T3, T4, T5> Create<T1, T2, T3, T4, T5>(T1 a, T2 b, T3 c, T4 d, T5 e) =>
        new(a, b, c, d, e);
}
