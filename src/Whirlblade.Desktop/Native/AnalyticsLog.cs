using System.Globalization;
using System.Text.Json;
using Whirlblade.Engine.Diagnostics;
using Whirlblade.Engine.Prefs;

namespace Whirlblade.Desktop.Native;

/// <summary>
/// Analytics events appended to a file, one JSON object per line: "time" (UTC, round-trip format),
/// "type" and the event's own members. A file that cannot be written loses events, never the game.
/// Past <see cref="MaxBytes"/> the file becomes "analytics.jsonl.1" and a new one starts.
/// </summary>
internal sealed class AnalyticsLog
{
    public const string FileName = "analytics.jsonl";
    public const long MaxBytes = 4L * 1024 * 1024;

    private readonly Func<DateTimeOffset> now;
    private readonly RotatingFile file;
    private bool warned;

    public AnalyticsLog(string path, Func<DateTimeOffset>? now = null, long maxBytes = MaxBytes)
    {
        file = new RotatingFile(path, maxBytes);
        this.now = now ?? (() => DateTimeOffset.UtcNow);
    }

    public string Path => file.Path;

    public void Append(string type, params (string Name, string Value)[] members)
    {
        using var buffer = new MemoryStream();
        using (var json = new Utf8JsonWriter(buffer))
        {
            json.WriteStartObject();
            json.WriteString("time", now().UtcDateTime.ToString("O", CultureInfo.InvariantCulture));
            json.WriteString("type", WellFormed(type));
            foreach (var (name, value) in members) json.WriteString(WellFormed(name), WellFormed(value));
            json.WriteEndObject();
        }
        buffer.WriteByte((byte)'\n');
        try
        {
            file.Append(buffer.GetBuffer().AsSpan(0, (int)buffer.Length));
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            if (warned) return;
            warned = true;
            Log.Warn($"Analytics events cannot be written to {Path}: {ex.Message}");
        }
    }

    /// <summary>
    /// The text with every lone surrogate replaced by U+FFFD: JSON text is Unicode, and a player's
    /// comment cut in the middle of a pair must not cost the line (the writer refuses such text).
    /// </summary>
    internal static string WellFormed(string text)
    {
        int i = 0;
        while (i < text.Length && IsPaired(text, i, out int width)) i += width;
        if (i == text.Length) return text;
        var chars = text.ToCharArray();
        for (; i < chars.Length; i++)
        {
            if (IsPaired(text, i, out int width)) i += width - 1;
            else chars[i] = '\uFFFD';
        }
        return new string(chars);
    }

    // True when the char at i is not a surrogate or starts a high-low pair; width is 1 or 2.
    private static bool IsPaired(string text, int i, out int width)
    {
        width = 1;
        char c = text[i];
        if (!char.IsSurrogate(c)) return true;
        if (char.IsHighSurrogate(c) && i + 1 < text.Length && char.IsLowSurrogate(text[i + 1]))
        {
            width = 2;
            return true;
        }
        return false;
    }
}
