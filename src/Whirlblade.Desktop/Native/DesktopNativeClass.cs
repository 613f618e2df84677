using Whirlblade.Engine.Native;

namespace Whirlblade.Desktop.Native;

/// <summary>
/// One class of the desktop native side: its static methods by name. A class with no methods is
/// still bound, as the phone's classes are that the game binds without calling.
/// </summary>
internal class DesktopNativeClass : INativeClass
{
    private readonly Dictionary<string, Func<object?[], object?>> methods = new(StringComparer.Ordinal);

    public DesktopNativeClass(string className)
    {
        ClassName = className;
    }

    public string ClassName { get; }

    public object? CallStatic(string method, object?[] args) =>
        methods.TryGetValue(method, out var body) ? body(args) : throw new MissingMethodException(ClassName, method);

    protected void Answer(string method, Func<object?[], object?> body) => methods.Add(method, body);

    protected void Handle(string method, Action<object?[]> body) => methods.Add(method, args =>
    {
        body(args);
        return null;
    });

    /// <summary>The text argument at <paramref name="index"/>; a call of the wrong shape fails loudly.</summary>
    protected string TextArg(object?[] args, int index, string method) =>
        index < args.Length && args[index] is string text
            ? text
            : throw new ArgumentException($"{ClassName}.{method} takes a text as argument {index}.", nameof(args));
}
