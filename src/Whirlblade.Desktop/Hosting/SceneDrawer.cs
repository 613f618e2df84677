/*
 * Fills the graphics device with one fixed ground colour on each Draw call; the device comes from
 * the caller, and Dispose leaves it alone.
 */
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using Whirlblade.Engine;

namespace Whirlblade.Desktop.Hosting;

/// <summary>Draws the runtime's scene into the device's current viewport.</summary>
internal sealed class SceneDrawer(GraphicsDevice device, Runtime runtime) : IDisposable
{
    private static readonly Microsoft.Xna.Framework.Color Ground = new(0x1B, 0x4B, 0x52);

    public void Draw()
    {
        _ = runtime;
        device.Clear(Ground);
    }

    public void Dispose()
    {
    }
}
