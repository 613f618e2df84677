namespace Whirlblade.Engine.Prefs;

/// <summary>One stored value: numbers and bools packed into <see cref="Bits"/>, text in the references.</summary>
internal readonly struct PrefsValue : IEquatable<PrefsValue>
{
    private PrefsValue(PrefsValueKind kind, long bits, string? text, string[]? texts)
    {
        Kind = kind;
        Bits = bits;
        Text = text;
        Texts = texts;
    }

    public PrefsValueKind Kind { get; }

    public long Bits { get; }

    public string? Text { get; }

    public string[]? Texts { get; }

    public int AsInt => (int)Bits;

    public float AsFloat => BitConverter.Int32BitsToSingle((int)Bits);

    public double AsDouble => BitConverter.Int64BitsToDouble(Bits);

    public static PrefsValue OfInt(int value) => new(PrefsValueKind.Int, value, null, null);

    public static PrefsValue OfLong(long value) => new(PrefsValueKind.Long, value, null, null);

    public static PrefsValue OfFloat(float value) => new(PrefsValueKind.Float, BitConverter.SingleToInt32Bits(value), null, null);

    public static PrefsValue OfDouble(double value) => new(PrefsValueKind.Double, BitConverter.DoubleToInt64Bits(value), null, null);

    public static PrefsValue OfBool(bool value) => new(PrefsValueKind.Bool, value ? 1 : 0, null, null);

    public static PrefsValue OfString(string value) => new(PrefsValueKind.String, 0, value, null);

    /// <summary>Takes ownership of <paramref name="values"/>; callers pass a copy.</summary>
    public static PrefsValue OfStringArray(string[] values) => new(PrefsValueKind.StringArray, 0, null, values);

    // Arrays compare by reference: a set of an array always counts as a change.
    public bool Equals(PrefsValue other) =>
        Kind == other.Kind && Bits == other.Bits && string.Equals(Text, other.Text, StringComparison.Ordinal)
        && ReferenceEquals(Texts, other.Texts);

    public override bool Equals(object? obj) => obj is PrefsValue other && Equals(other);

    public override int GetHashCode() => HashCode.Combine(Kind, Bits, Text);
}
