using System.Numerics;
using Whirlblade.Engine;
using Whirlblade.Engine.Rendering;

/// <summary>The object the level's camera shake moves: the main camera's object.</summary>
internal static class CameraShakeTarget
{
    public static Transform? Transform => Camera.Main?.Transform;

    public static Vector3 Position => Transform?.Position ?? Vector3.Zero;
}
