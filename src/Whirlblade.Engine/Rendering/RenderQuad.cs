using System.Numerics;

namespace Whirlblade.Engine.Rendering;

/// <summary>
/// One textured quad of the frame in screen pixels (origin top-left, y down). The corners are those
/// of the texture region: 0 top-left, 1 top-right, 2 bottom-left, 3 bottom-right, drawn as the triangles
/// (0, 1, 2) and (1, 3, 2); a triangle repeats corner 1 as corner 3. Texture coordinates are in pixels of
/// the page; the colour has straight alpha.
/// </summary>
public struct RenderQuad
{
    public int TextureId;
    public Vector2 P0, P1, P2, P3;
    public Vector2 Uv0, Uv1, Uv2, Uv3;
    public Color Color;
}
