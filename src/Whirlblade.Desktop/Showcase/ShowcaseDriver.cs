using Whirlblade.Engine;

namespace Whirlblade.Desktop.Showcase;

/// <summary>Runs a showcase's steps at their times in real seconds after the scene starts.</summary>
internal sealed class ShowcaseDriver : Behaviour
{
    private readonly List<(float At, Action Step)> steps = [];
    private float elapsed;

    public ShowcaseDriver At(float seconds, Action step)
    {
        steps.Add((seconds, step));
        return this;
    }

    protected override void Update()
    {
        elapsed += Time.UnscaledDeltaTime;
        for (int i = 0; i < steps.Count; i++)
        {
            if (steps[i].At > elapsed) continue;
            var step = steps[i].Step;
            steps.RemoveAt(i--);
            step();
        }
    }
}
