using Whirlblade.Engine.Rendering;

namespace Whirlblade.Engine.UI;

/// <summary>The render system's hook in the UI phase: canvases laid out, then pointer events delivered.</summary>
internal sealed class UiPointerPass : IFrameHook
{
    private readonly RenderSystem system;

    public UiPointerPass(RenderSystem system) => this.system = system;

    public void Run() => system.RunPointerPass();
}
