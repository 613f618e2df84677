namespace Core;

internal class MultiValue<T>
{
    public MultiValue(T v)
    {
        this.v = v;
    }

    public T v { get; set; }

    /// <summary>The value at 0-based position <paramref name="i"/>, numbers boxed.</summary>
    public object? this[int i] => i switch
    {
        0 => v,
        _ => throw new IndexOutOfRangeException($"MultiValue has 1 values, index {i}"),
    };
}
