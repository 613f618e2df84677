/*
 * Looks keys up in a table filled once at type initialisation, so the keys DesktopInputSource
 * polls and those from its window events reach KeyLatch under the same codes; KeyLatch ignores
 * None.
 */
using Microsoft.Xna.Framework.Input;
using Whirlblade.Engine;

namespace Whirlblade.Desktop.Input;

/// <summary>MonoGame keys to the runtime's key codes; keys the game never reads map to None.</summary>
internal static class KeyMap
{
    private static readonly KeyCode[] Table = Build();

    /// <summary>
    /// The length check turns a key value of 256 or more into None instead of an index error.
    /// </summary>
    public static KeyCode ToKeyCode(Keys key) => (int)key < Table.Length ? Table[(int)key] : KeyCode.None;

    private static KeyCode[] Build()
    {
        // Entries not assigned below keep the enum's zero value.
        var table = new KeyCode[256];
        table[(int)Keys.Escape] = KeyCode.Escape;
        table[(int)Keys.Space] = KeyCode.Space;
        table[(int)Keys.Enter] = KeyCode.Enter;
        table[(int)Keys.Back] = KeyCode.Backspace;
        table[(int)Keys.Tab] = KeyCode.Tab;
        table[(int)Keys.Delete] = KeyCode.Delete;
        table[(int)Keys.Left] = KeyCode.Left;
        table[(int)Keys.Right] = KeyCode.Right;
        table[(int)Keys.Up] = KeyCode.Up;
        table[(int)Keys.Down] = KeyCode.Down;
        table[(int)Keys.Home] = KeyCode.Home;
        table[(int)Keys.End] = KeyCode.End;
        table[(int)Keys.F11] = KeyCode.F11;
        table[(int)Keys.OemMinus] = KeyCode.Minus;
        table[(int)Keys.Subtract] = KeyCode.Minus;
        table[(int)Keys.OemPeriod] = KeyCode.Period;
        table[(int)Keys.Decimal] = KeyCode.Period;
        // Relies on both enums numbering their letters consecutively: i = 2 maps Keys.C to
        // KeyCode.A + 2.
        for (var i = 0; i < 26; i++) table[(int)Keys.A + i] = KeyCode.A + i;
        for (var i = 0; i < 10; i++)
        {
            table[(int)Keys.D0 + i] = KeyCode.Alpha0 + i;
            // Both 7 keys give Alpha0 + 7, so they share one latch in KeyLatch.
            table[(int)Keys.NumPad0 + i] = KeyCode.Alpha0 + i;
        }
        return table;
    }
}
