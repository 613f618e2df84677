using System.Globalization;
using System.Numerics;
using System.Text;
using Whirlblade.Engine;

/// <summary>
/// A recorded level: the seed the level ran on, the level and loadout it started with, the pointer as the
/// game read it at every frame, and the answers given to revive offers. Stored as text, one frame a line
/// ("pressed x y", floats written so that they read back bit for bit).
/// </summary>
public sealed class PointerRecording
{
    public const string HEADER = "whirlblade-replay 1";

    public int Seed { get; set; }
    public int Level { get; set; }
    public Loadout Loadout { get; set; }

    /// <summary>The screen the samples were taken on, in pixels; a replay on another size scales them.</summary>
    public Vector2 Screen { get; set; }
    public List<InputSnapshot> Samples { get; } = new();
    public List<bool> ReviveAnswers { get; } = new();

    public void Save(string path)
    {
        var c = CultureInfo.InvariantCulture;
        var s = new StringBuilder();
        s.AppendLine(HEADER);
        s.AppendLine(string.Create(c, $"seed {Seed}"));
        s.AppendLine(string.Create(c, $"level {Level}"));
        s.AppendLine(string.Create(c, $"loadout {Loadout.RingLevel} {Loadout.HeroId} {Loadout.HeroLevel}"));
        s.AppendLine(string.Create(c, $"screen {Screen.X:R} {Screen.Y:R}"));
        s.Append("revives");
        foreach (bool a in ReviveAnswers) s.Append(a ? " 1" : " 0");
        s.AppendLine();
        s.AppendLine(string.Create(c, $"frames {Samples.Count}"));
        foreach (var p in Samples)
            s.AppendLine(string.Create(c, $"{(p.PointerPressed ? 1 : 0) + (p.PointerTapped ? 2 : 0)} {p.PointerPosition.X:R} {p.PointerPosition.Y:R}"));
        string? folder = Path.GetDirectoryName(Path.GetFullPath(path));
        if (folder is not null) Directory.CreateDirectory(folder);
        File.WriteAllText(path, s.ToString());
    }

    /// <exception cref="InvalidDataException">The file is not a replay, or is cut short.</exception>
    public static PointerRecording Load(string path)
    {
        var lines = File.ReadAllLines(path);
        if (lines.Length < 7 || lines[0] != HEADER) throw new InvalidDataException($"{path} is not a Whirlblade replay (it does not start with \"{HEADER}\").");
        var r = new PointerRecording
        {
            Seed = Int(Field(lines[1], "seed", path)[0], path),
            Level = Int(Field(lines[2], "level", path)[0], path),
        };
        var l = Field(lines[3], "loadout", path);
        if (l.Length != 3) throw new InvalidDataException($"{path}: the loadout line needs three numbers.");
        r.Loadout = new Loadout(Int(l[0], path), Int(l[1], path), Int(l[2], path));
        var screen = Field(lines[4], "screen", path);
        if (screen.Length != 2) throw new InvalidDataException($"{path}: the screen line needs a width and a height.");
        r.Screen = new Vector2(Float(screen[0], path), Float(screen[1], path));
        foreach (string a in Field(lines[5], "revives", path)) r.ReviveAnswers.Add(a == "1");
        int count = Int(Field(lines[6], "frames", path)[0], path);
        const int FIRST = 7;
        if (lines.Length < FIRST + count) throw new InvalidDataException($"{path} is cut short: {count} frames announced, {lines.Length - FIRST} found.");
        for (int i = 0; i < count; i++)
        {
            var parts = lines[FIRST + i].Split(' ');
            if (parts.Length != 3) throw new InvalidDataException($"{path}: frame line {i + 1} is not \"pressed x y\".");
            int flags = Int(parts[0], path);
            r.Samples.Add(new InputSnapshot
            {
                PointerPressed = (flags & 1) != 0,
                PointerTapped = (flags & 2) != 0,
                PointerPosition = new Vector2(Float(parts[1], path), Float(parts[2], path)),
            });
        }
        return r;
    }

    private static string[] Field(string line, string name, string path)
    {
        var parts = line.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        if (parts.Length == 0 || parts[0] != name) throw new InvalidDataException($"{path}: expected the \"{name}\" line, found \"{line}\".");
        return parts.Length == 1 && name != "revives" ? throw new InvalidDataException($"{path}: the \"{name}\" line has no value.") : parts[1..];
    }

    private static int Int(string s, string path) =>
        int.TryParse(s, NumberStyles.Integer, CultureInfo.InvariantCulture, out int v) ? v : throw new InvalidDataException($"{path}: \"{s}\" is not a whole number.");

    private static float Float(string s, string path) =>
        float.TryParse(s, NumberStyles.Float, CultureInfo.InvariantCulture, out float v) ? v : throw new InvalidDataException($"{path}: \"{s}\" is not a number.");
}
