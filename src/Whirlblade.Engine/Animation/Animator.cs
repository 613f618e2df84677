namespace Whirlblade.Engine.Animation;

/// <summary>
/// A small keyframe player: named states, each playing a clip; transitions fired by triggers, bools and
/// the end of a clip. Each frame it advances the clip, sends the events whose times it passed (in order)
/// as messages to its object, samples the curves, then takes the first transition whose conditions hold
/// (from-any transitions first). A trigger stays set until a transition uses it. Disabling the animator
/// freezes it where it is. Curve targets are found by path when a clip plays (and again after the
/// hierarchy changed), not per frame; once a clip that does not loop has reached its end and its
/// transitions were looked at, the animator rests until a parameter changes or a state is played.
/// </summary>
public sealed class Animator : Behaviour
{
    private readonly Dictionary<string, AnimationClip> states = new(StringComparer.Ordinal);
    private readonly List<AnimatorTransition> transitions = new();
    private readonly Dictionary<string, bool> bools = new(StringComparer.Ordinal);
    private readonly HashSet<string> triggers = new(StringComparer.Ordinal);
    private readonly HashSet<string> setTriggers = new(StringComparer.Ordinal);
    private string? defaultState;
    private readonly Dictionary<AnimationClip, AnimationClip.Binding> bindings = new();
    private AnimationClip? clip;
    private AnimationClip.Binding? binding;
    private bool endReached;
    private bool resting;

    public float Speed { get; set; } = 1f;
    public bool UseUnscaledTime { get; set; }

    public string? CurrentStateName { get; private set; }

    /// <summary>Seconds into the current state's clip (looping clips wrap).</summary>
    public float StateTime { get; private set; }

    public int ParameterCount => bools.Count + triggers.Count;

    public Animator AddState(string name, AnimationClip clip)
    {
        states[name] = clip;
        defaultState ??= name;
        return this;
    }

    public Animator AddTransition(AnimatorTransition transition)
    {
        if (transition.From is not null && !states.ContainsKey(transition.From)) throw new ArgumentException($"No state \"{transition.From}\".");
        if (!states.ContainsKey(transition.To)) throw new ArgumentException($"No state \"{transition.To}\".");
        transitions.Add(transition);
        return this;
    }

    public Animator AddTrigger(string name) { triggers.Add(name); return this; }
    public Animator AddBool(string name, bool initial = false) { bools[name] = initial; return this; }

    public void SetTrigger(string name)
    {
        if (triggers.Contains(name) && setTriggers.Add(name)) resting = false;
    }

    public void ResetTrigger(string name) => setTriggers.Remove(name);

    public void SetBool(string name, bool value)
    {
        if (!bools.TryGetValue(name, out var old) || old == value) return;
        bools[name] = value;
        resting = false;
    }

    public bool GetBool(string name) => bools.GetValueOrDefault(name);

    public bool HasParameter(string name) => bools.ContainsKey(name) || triggers.Contains(name);

    /// <summary>Jumps to a state and plays its clip from the start.</summary>
    public void Play(string state)
    {
        if (!states.TryGetValue(state, out var next)) throw new ArgumentException($"No state \"{state}\".", nameof(state));
        CurrentStateName = state;
        clip = next;
        StateTime = 0f;
        endReached = false;
        resting = false;
        if (!bindings.TryGetValue(next, out binding))
        {
            binding = new AnimationClip.Binding();
            bindings.Add(next, binding);
        }
        FireEvents(-1f, 0f);
        if (clip == next) Sample();
    }

    private void Sample()
    {
        var b = binding!;
        b.Bind(clip!, GameObject);
        clip!.Sample(b, StateTime);
    }

    protected internal override void Start()
    {
        if (CurrentStateName is null && defaultState is not null) Play(defaultState);
    }

    protected internal override void Update() => Advance((UseUnscaledTime ? Time.UnscaledDeltaTime : Time.DeltaTime) * Speed);

    /// <summary>Moves the animation on by dt seconds.</summary>
    public void Advance(float dt)
    {
        if (clip is null || resting) return;
        if (dt > 0f && !(endReached && !clip.Loop))
        {
            var from = StateTime;
            var to = from + dt;
            if (clip.Loop && clip.Length > 0f)
            {
                while (to >= clip.Length)
                {
                    FireEvents(from, clip.Length);
                    to -= clip.Length;
                    from = -1f;
                    endReached = true;
                    if (clip is null) return;
                }
                FireEvents(from, to);
            }
            else
            {
                to = MathF.Min(to, clip.Length);
                FireEvents(from, to);
                if (to >= clip.Length) endReached = true;
            }
            StateTime = to;
            if (clip is null || IsDestroyed) return;
            Sample();
        }
        var before = clip;
        TakeTransition();
        // Nothing but a parameter or a Play can move a finished clip on now.
        if (clip == before && endReached && !clip.Loop) resting = true;
    }

    // Events with from < time <= to; −1 includes events at time 0.
    private void FireEvents(float from, float to)
    {
        var current = clip;
        if (current is null) return;
        var events = current.Events;
        for (var i = 0; i < events.Count; i++)
        {
            var e = events[i];
            if (e.Time > from && e.Time <= to) GameObject.SendMessage(e.FunctionName);
            if (clip != current) return;
        }
    }

    private void TakeTransition()
    {
        for (var pass = 0; pass < 2; pass++)
        {
            for (var i = 0; i < transitions.Count; i++)
            {
                var tr = transitions[i];
                if ((pass == 0) != (tr.From is null)) continue;
                if (tr.From is not null && tr.From != CurrentStateName) continue;
                if (tr.From is null && tr.To == CurrentStateName && tr.Trigger is null) continue;
                if (tr.Trigger is not null && !setTriggers.Contains(tr.Trigger)) continue;
                if (tr.Bool is not null && GetBool(tr.Bool) != tr.BoolValue) continue;
                if (tr.AtEnd && !endReached) continue;
                if (tr.Trigger is null && tr.Bool is null && !tr.AtEnd) continue;
                if (tr.Trigger is not null) setTriggers.Remove(tr.Trigger);
                Play(tr.To);
                return;
            }
        }
    }
}
