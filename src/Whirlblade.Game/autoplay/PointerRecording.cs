using System.Globalization;
using System.Numerics;
using System.Text;
using Whirlblade.Engine;

/// <summary>
/// A recorded level: the seed the level ran on, the level, loadout and gems it started with (gems decide
/// what a tap on the revive offer does), and the pointer as the game read it at every frame of the level
/// and its end screens, with the back key. Stored as text, one frame a line ("flags x y": 1 pressed,
/// 2 tapped, 4 back key held; floats written so that they read back bit for bit).
/// </summary>
public sealed class PointerRecording
{
    public const string HEADER = "whirlblade-replay 2";
    public const int PRESSED = 1, TAPPED = 2, BACK_KEY = 4;

    public int Seed { get; set; }
    public int Level { get; set; }
    public Loadout Loadout { get; set; }
    public int Gems { get; set; }

    /// <summary>The screen the samples were taken on, in pixels; a replay on another size scales them.</summary>
    public Vector2 Screen { get; set; }
    public List<InputSnapshot> Samples { get; } = new();

    /// <summary>Per sample, whether the back key was held.</summary>
    public List<bool> BackKey { get; } = new();

    /// <summary>Keeps one frame's input.</summary>
    public void Add(InputSnapshot sample, bool backKey)
    {
        Samples.Add(sample);
        BackKey.Add(backKey);
    }

    public void Save(string path)
    {
        var c = CultureInfo.InvariantCulture;
        var s = new StringBuilder();
        s.AppendLine(HEADER);
        s.AppendLine(string.Create(c, $"seed {Seed}"));
        s.AppendLine(string.Create(c, $"level {Level}"));
        s.AppendLine(string.Create(c, $"loadout {Loadout.RingLevel} {Loadout.HeroId} {Loadout.HeroLevel}"));
        s.AppendLine(string.Create(c, $"screen {Screen.X:R} {Screen.Y:R}"));
        s.AppendLine(string.Create(c, $"gems {Gems}"));
        s.AppendLine(string.Create(c, $"frames {Samples.Count}"));
        for (int i = 0; i < Samples.Count; i++)
        {
            var p = Samples[i];
            int flags = (p.PointerPressed ? PRESSED : 0) | (p.PointerTapped ? TAPPED : 0) | (BackKey[i] ? BACK_KEY : 0);
            s.AppendLine(string.Create(c, $"{flags} {p.PointerPosition.X:R} {p.PointerPosition.Y:R}"));
        }
        string? folder = Path.GetDirectoryName(Path.GetFullPath(path));
        if (folder is not null) Directory.CreateDirectory(folder);
        File.WriteAllText(path, s.ToString());
    }

    /// <exception cref="InvalidDataException">The file is not a replay, or is cut short.</exception>
    public static PointerRecording Load(string path)
    {
        var lines = File.ReadAllLines(path);
        // The first format kept revive answers instead of the gems and the taps on the end screens: it cannot be played back.
        if (lines.Length > 0 && lines[0] != HEADER && lines[0].StartsWith("whirlblade-replay ", StringComparison.Ordinal))
            throw new InvalidDataException($"{path} is a replay of another format (\"{lines[0]}\"); this game plays \"{HEADER}\": record the level again.");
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
        r.Gems = Int(Field(lines[5], "gems", path)[0], path);
        int count = Int(Field(lines[6], "frames", path)[0], path);
        const int FIRST = 7;
        if (lines.Length < FIRST + count) throw new InvalidDataException($"{path} is cut short: {count} frames announced, {lines.Length - FIRST} found.");
        for (int i = 0; i < count; i++)
        {
            var parts = lines[FIRST + i].Split(' ');
            if (parts.Length != 3) throw new InvalidDataException($"{path}: frame line {i + 1} is not \"pressed x y\".");
            int flags = Int(parts[0], path);
            r.Add(new InputSnapshot
            {
                PointerPressed = (flags & PRESSED) != 0,
                PointerTapped = (flags & TAPPED) != 0,
                PointerPosition = new Vector2(Float(parts[1], path), Float(parts[2], path)),
            }, (flags & BACK_KEY) != 0);
        }
        return r;
    }

    private static string[] Field(string line, string name, string path)
    {
        var parts = line.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        if (parts.Length == 0 || parts[0] != name) throw new InvalidDataException($"{path}: expected the \"{name}\" line, found \"{line}\".");
        return parts.Length == 1 ? throw new InvalidDataException($"{path}: the \"{name}\" line has no value.") : parts[1..];
    }

    private static int Int(string s, string path) =>
        int.TryParse(s, NumberStyles.Integer, CultureInfo.InvariantCulture, out int v) ? v : throw new InvalidDataException($"{path}: \"{s}\" is not a whole number.");

    private static float Float(string s, string path) =>
        float.TryParse(s, NumberStyles.Float, CultureInfo.InvariantCulture, out float v) ? v : throw new InvalidDataException($"{path}: \"{s}\" is not a number.");
}
