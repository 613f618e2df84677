namespace Core;

internal class MultiValue<T1, T2>
{
    public MultiValue(T1 v1, T2 v2)
    {
        this.v1 = v1;
        this.v2 = v2;
    }

    public T1 v1 { get; set; }

    public T2 v2 { get; set; }

    /// <summary>The value at 0-based position <paramref name="i"/>, numbers boxed.</summary>
    public object? this[int i] => i switch
    {
        0 => v1,
        1 => v2,
        _ => throw new IndexOutOfRangeException($"MultiValue has 2 values, index {i}"),
    };
}
