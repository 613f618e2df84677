namespace Whirlblade.Engine;

/// <summary>Work that a system plugs into one slot of the frame (the UI phase or the render slot).</summary>
public interface IFrameHook
{
    void Run();
}
