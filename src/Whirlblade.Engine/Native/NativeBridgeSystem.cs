namespace Whirlblade.Engine.Native;

/// <summary>
/// Calls into the native side by class name and delivers its answers as messages to named scene
/// objects at the start of the next frame, on the main thread.
/// </summary>
public sealed class NativeBridgeSystem
{
    private readonly Dictionary<string, INativeClass> classes = new(StringComparer.Ordinal);
    private readonly List<NativeCall> calls = new();
    private readonly Queue<(string Target, string Method, string Text)> inbox = new();
    private readonly object inboxLock = new();

    /// <summary>Every call made while <see cref="RecordCalls"/> is on, in order; cleared with <see cref="ClearCalls"/>.</summary>
    public IReadOnlyList<NativeCall> Calls => calls;

    /// <summary>Off unless a test asks: a long run must not keep every call it ever made.</summary>
    public bool RecordCalls { get; set; }

    public void Register(string className, INativeClass implementation) => classes[className] = implementation;

    public void UnregisterAll() => classes.Clear();

    public bool IsBound(string className) => classes.ContainsKey(className);

    /// <summary>Binds a class; throws <see cref="NativeBindingException"/> when the native side lacks it.</summary>
    public NativeClassHandle Bind(string className) =>
        classes.ContainsKey(className) ? new NativeClassHandle(this, className) : throw new NativeBindingException(className);

    public void CallStatic(string className, string method, params object?[] args) => Invoke(className, method, args);

    public T? CallStatic<T>(string className, string method, params object?[] args)
    {
        var answer = Invoke(className, method, args);
        return answer is null ? default : (T)answer;
    }

    private object? Invoke(string className, string method, object?[] args)
    {
        if (RecordCalls) calls.Add(new NativeCall(className, method, args));
        if (!classes.TryGetValue(className, out var target)) throw new NativeBindingException(className);
        return target.CallStatic(method, args);
    }

    public void ClearCalls() => calls.Clear();

    /// <summary>Queues an answer for the object named <paramref name="objectName"/>; safe from any thread.</summary>
    public void SendMessage(string objectName, string method, string text)
    {
        lock (inboxLock) inbox.Enqueue((objectName, method, text));
    }

    internal void Deliver()
    {
        while (true)
        {
            (string Target, string Method, string Text) message;
            lock (inboxLock)
            {
                if (inbox.Count == 0) return;
                message = inbox.Dequeue();
            }
            GameObject.Find(message.Target)?.SendMessage(message.Method, message.Text);
        }
    }
}
