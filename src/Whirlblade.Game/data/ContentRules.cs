/*
 * Validates content one field at a time: a check returns quietly or throws what Refuse builds, so
 * the first problem ends the validation. An instance serves one resource and holds only its name.
 * Points combines Count, Item and Point, and Point relies on the float Range, so a bad coordinate
 * is reported with a path such as "points[2].X".
 */
using System.Collections;
using System.Globalization;
using System.Numerics;

/// <summary>
/// The checks a content file passes before play, each refusing the file with a
/// <see cref="JsonFileException"/> that names the file and the field.
/// </summary>
internal sealed class ContentRules(string resourceName)
{
    /// <summary>Any coordinate of a terrain, in world units; the largest shipped terrain spans about 155.</summary>
    public const float MAX_COORDINATE = 1000f;

    public string ResourceName { get; } = resourceName;

    /// <summary>
    /// Only builds the exception; the caller has to throw it.
    /// </summary>
    public JsonFileException Refuse(string field, string problem) => new(ResourceName, field, problem);

    public T NotNull<T>(T? value, string field) where T : class =>
        value ?? throw Refuse(field, "is missing or null");

    public void Count(ICollection? list, string field, int min, int max)
    {
        if (list is null) throw Refuse(field, "is missing or null");
        // Both limits are inclusive, so min 0 lets an empty list pass.
        if (list.Count < min || list.Count > max)
            throw Refuse(field, string.Format(CultureInfo.InvariantCulture, "has {0} entries; {1} to {2} are allowed", list.Count, min, max));
        foreach (object? item in list)
            if (item is null) throw Refuse(field, "holds a null entry");
    }

    public void Range(long value, string field, long min, long max)
    {
        if (value < min || value > max)
            throw Refuse(field, string.Format(CultureInfo.InvariantCulture, "is {0}; {1} to {2} are allowed", value, min, max));
    }

    public void Range(float value, string field, float min, float max)
    {
        // NaN compares false with both limits and would pass without the IsFinite test.
        if (!float.IsFinite(value) || value < min || value > max)
            throw Refuse(field, string.Format(CultureInfo.InvariantCulture, "is {0}; {1} to {2} are allowed", value, min, max));
    }

    public void Point(Vector2 point, string field)
    {
        Range(point.X, field + ".X", -MAX_COORDINATE, MAX_COORDINATE);
        Range(point.Y, field + ".Y", -MAX_COORDINATE, MAX_COORDINATE);
    }

    public void Points(List<Vector2>? points, string field, int min, int max)
    {
        Count(points, field, min, max);
        // Count has already thrown for a null list, which is what makes the "!" hold.
        for (int i = 0; i < points!.Count; i++) Point(points[i], Item(field, i));
    }

    public void Defined<TEnum>(TEnum value, string field) where TEnum : struct, Enum
    {
        // An enum variable can hold a number that no member has; a flag combination without its
        // own name is refused too.
        if (!Enum.IsDefined(value)) throw Refuse(field, "is " + value + ", which is not a known " + typeof(TEnum).Name);
    }

    public static string Item(string field, int index) => field + "[" + index.ToString(CultureInfo.InvariantCulture) + "]";
}
