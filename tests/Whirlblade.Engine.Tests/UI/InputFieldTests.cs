/*
 * Drives a text field through simulated pointer and keyboard input and checks its value, caret,
 * focus and EndEdit reports. The constructor builds a centred field with a separate Text child for
 * display. Click and Key then feed input and step the host, since input takes effect only when a
 * frame runs.
 */
using System.Numerics;
using Whirlblade.Engine.Testing;
using Whirlblade.Engine.UI;

namespace Whirlblade.Engine.Tests.UI;

public sealed class InputFieldTests : IDisposable
{
    private static readonly Vector2 Centre = new(540f, 960f);
    private readonly TestHost host = new();
    private readonly InputField field;
    private readonly Text text;
    private readonly List<string> ended = new();

    /// <summary>
    /// The Image gives the field a 600 × 100 area to press, and the closing step runs a frame so
    /// that the layout is ready before the first click.
    /// </summary>
    public InputFieldTests()
    {
        var canvas = new GameObject("canvas").AddComponent<Canvas>();
        var go = new GameObject("field", canvas.Transform);
        go.AddComponent<Image>().RectTransform.SizeDelta = new Vector2(600, 100);
        text = new GameObject("text", go.Transform).AddComponent<Text>();
        field = go.AddComponent<InputField>();
        field.TextComponent = text;
        field.EndEdit += ended.Add;
        host.Step();
    }

    public void Dispose() => host.Dispose();

    private void Click(Vector2 at)
    {
        host.Pointer.Press(at);
        host.Step();
        host.Pointer.Release();
        host.Step();
    }

    /// <summary>
    /// Press and release get a frame each, so the key is seen going down once and then up.
    /// </summary>
    private void Key(KeyCode key)
    {
        host.Pointer.KeyDown(key);
        host.Step();
        host.Pointer.KeyUp(key);
        host.Step();
    }

    [Fact]
    public void TypingGoesInAtTheCaretAndBackspaceRemovesBeforeIt()
    {
        // Text typed without focus is dropped, not kept for the later click.
        host.Pointer.Type("ignored");
        host.Step();
        Assert.Equal("", field.Value);

        Click(Centre);
        Assert.True(field.IsFocused);
        host.Pointer.Type("helo");
        host.Step();
        Assert.Equal("helo", field.Value);
        // The caret moves from 4 to 3, so the next letter goes between "hel" and "o" and leaves
        // the caret at 4.
        Key(KeyCode.Left);
        host.Pointer.Type("l");
        host.Step();
        Assert.Equal("hello", field.Value);
        Assert.Equal(4, field.CaretPosition);
        Key(KeyCode.End);
        Key(KeyCode.Backspace);
        Assert.Equal("hell", field.Value);
        Assert.Equal("hell", text.Value);
        Assert.Equal(4, text.CaretIndex);
    }

    [Fact]
    public void EnterEndsASingleLineEditAndBreaksAMultiLineOne()
    {
        Click(Centre);
        // The carriage return in the typed text is filtered out: the reported value is plain "ab".
        host.Pointer.Type("ab\r");
        host.Step();
        Key(KeyCode.Enter);
        Assert.False(field.IsFocused);
        Assert.Equal(["ab"], ended);
        // An index of −1 means that no caret is shown.
        Assert.Equal(-1, text.CaretIndex);

        field.MultiLine = true;
        Click(Centre);
        // The second click keeps "ab" with the caret at its end, so the break lands after it.
        Key(KeyCode.Enter);
        host.Pointer.Type("c");
        host.Step();
        Assert.Equal("ab\nc", field.Value);
    }

    [Fact]
    public void APressElsewhereEndsTheEditAndTheLimitHolds()
    {
        field.CharacterLimit = 3;
        Click(Centre);
        host.Pointer.Type("abcdef");
        host.Step();
        Assert.Equal("abc", field.Value);
        // The field covers x 240 to 840 around the centre, so this point misses it and takes the
        // focus away.
        Click(new Vector2(10f, 10f));
        Assert.False(field.IsFocused);
        Assert.Equal(["abc"], ended);
    }
}
