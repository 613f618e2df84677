/*
 * Carries five values of separate types as one event payload, read through typed properties or by
 * position, where index 0 gives v1, index 4 gives v5 and an index outside that range throws.
 */
namespace Core;

internal class MultiValue<T1, T2, T3, T4, T5>
{
    public MultiValue(T1 v1, T2 v2, T3 v3, T4 v4, T5 v5)
    {
        this.v1 = v1;
        this.v2 = v2;
        this.v3 = v3;
        this.v4 = v4;
        this.v5 = v5;
    }

    public T1 v1 { get; set; }

    public T2 v2 { get; set; }

    public T3 v3 { get; set; }

    public T4 v4 { get; set; }

    public T5 v5 { get; set; }

    /// <summary>The value at 0-based position <paramref name="i"/>, numbers boxed.</summary>
    public object? this[int i] => i switch
    {
        0 => v1,
        1 => v2,
        2 => v3,
        3 => v4,
        4 => v5,
        _ => throw new IndexOutOfRangeException($"MultiValue has 5 values, index {i}"),
    };
}
