using System.Numerics;
using Whirlblade.Engine;

/// <summary>The object the level's camera shake moves: the main camera's object.</summary>
internal static class CameraShakeTarget
{
    // PENDING render: Camera.Main's transform once the camera lands; until then the object named "Main Camera".
    public static Transform? Transform => GameObject.Find("Main Camera")?.Transform;

    public static Vector3 Position => Transform?.Position ?? Vector3.Zero;
}
