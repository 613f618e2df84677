/*
 * Forwards to the input state of the runtime current on this thread and throws when there is none.
 * Pointer down and up come from the latched flags inside a fixed step and from the frame's flags
 * elsewhere.
 */
using System.Numerics;

namespace Whirlblade.Engine;

/// <summary>Static view of the current runtime's input.</summary>
public static class Input
{
    private static InputState S => Runtime.Current.Input;

    /// <summary>
    /// A press in a frame without fixed steps stays latched until a frame runs some, and each of
    /// those steps then sees it.
    /// </summary>
    public static bool GetPointerDown() => Runtime.Current.Clock.InFixedStep ? S.PointerDownAtFixedStep : S.PointerDown;
    public static bool GetPointerUp() => Runtime.Current.Clock.InFixedStep ? S.PointerUpAtFixedStep : S.PointerUp;
    public static bool GetPointer() => S.PointerHeld;
    public static Vector2 PointerPosition => S.PointerPosition;
    public static bool GetKey(KeyCode key) => S.GetKey(key);
    public static bool GetKeyDown(KeyCode key) => S.GetKeyDown(key);
    public static bool GetKeyUp(KeyCode key) => S.GetKeyUp(key);
    public static string TypedText => S.TypedText;
    public static bool MultiTouchEnabled { get => S.MultiTouchEnabled; set => S.MultiTouchEnabled = value; }
    public static bool DevelopmentKeysEnabled => S.DevelopmentKeysEnabled;
}
