/*
 * Samples the translation from MonoGame keys to the engine's key codes. Several keys may share one
 * code, as OemMinus and Subtract both give Minus, and a key without a counterpart, such as F1,
 * gives None, which the key latch ignores.
 */
using Microsoft.Xna.Framework.Input;
using Whirlblade.Desktop.Input;
using Whirlblade.Engine;

namespace Whirlblade.Desktop.Tests.Input;

public sealed class KeyMapTests
{
    [Theory]
    [InlineData(Keys.Escape, KeyCode.Escape)]
    [InlineData(Keys.Back, KeyCode.Backspace)]
    [InlineData(Keys.Enter, KeyCode.Enter)]
    [InlineData(Keys.F11, KeyCode.F11)]
    [InlineData(Keys.A, KeyCode.A)]
    [InlineData(Keys.K, KeyCode.K)]
    [InlineData(Keys.Z, KeyCode.Z)]
    [InlineData(Keys.D0, KeyCode.Alpha0)]
    [InlineData(Keys.D9, KeyCode.Alpha9)]
    [InlineData(Keys.NumPad7, KeyCode.Alpha7)]
    [InlineData(Keys.OemMinus, KeyCode.Minus)]
    [InlineData(Keys.Subtract, KeyCode.Minus)]
    [InlineData(Keys.OemPeriod, KeyCode.Period)]
    [InlineData(Keys.Space, KeyCode.Space)]
    [InlineData(Keys.F1, KeyCode.None)]
    [InlineData(Keys.LeftShift, KeyCode.None)]
    public void MonoGameKeysMapToTheRuntimesKeyCodes(Keys key, KeyCode expected) =>
        Assert.Equal(expected, KeyMap.ToKeyCode(key));
}
