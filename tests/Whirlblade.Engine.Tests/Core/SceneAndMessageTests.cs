/*
 * Covers messages between objects, scene changes, transforms, seeded random numbers and the
 * application pause. Each test gets its own TestHost and works mostly on objects it builds itself.
 * A frame is stepped only where a result is due at the end of one, as with a scene load.
 */
using System.Numerics;
using Whirlblade.Engine;
using Whirlblade.Engine.Testing;

namespace Whirlblade.Engine.Tests.Core;

public sealed class SceneAndMessageTests : IDisposable
{
    private readonly TestHost host = new();

    public void Dispose() => host.Dispose();

    private sealed class Receiver : Behaviour
    {
        public readonly List<string> Got = new();
        public void OnHit(string what) => Got.Add(what);
        public void Ping() => Got.Add("ping");
    }

    [Fact]
    public void MessagesReachByNameAndMissingReceiversAreFine()
    {
        var root = new GameObject("root");
        var a = root.AddComponent<Receiver>();
        var child = new GameObject("child", root.Transform);
        var b = child.AddComponent<Receiver>();

        // The broadcast goes down from the root and the upward message climbs from the child, and
        // both include the object they start at. Each receiver therefore gets both.
        root.BroadcastMessage("OnHit", "x");
        child.SendMessageUpwards("Ping");
        // Nothing has a method of this name, and the call must pass without an exception.
        child.SendMessage("NoSuchMethod");

        Assert.Equal(["x", "ping"], a.Got);
        Assert.Equal(["x", "ping"], b.Got);
    }

    [Fact]
    public void LoadSwapsAtEndOfFrameAndKeepsPersistentObjects()
    {
        host.Runtime.Scenes.Register("A", () => _ = new GameObject("inA"));
        host.Runtime.Scenes.Register("B", () => _ = new GameObject("inB"));
        // Loads at once, so inA can be found without stepping a frame.
        host.Runtime.Scenes.LoadNow("A");
        var keeper = new GameObject("keeper");
        EngineObject.DontDestroyOnLoad(keeper);
        var inA = GameObject.Find("inA");
        Assert.NotNull(inA);

        SceneManager.LoadScene("B");
        // LoadScene only asks for the change; the old scene stays active until the frame ends.
        Assert.Equal("A", SceneManager.ActiveSceneName);
        host.Step();
        Assert.Equal("B", SceneManager.ActiveSceneName);
        Assert.False(inA.IsAlive());
        Assert.NotNull(GameObject.Find("inB"));
        Assert.Same(keeper, GameObject.Find("keeper"));
        // An unregistered name is refused in the call itself, not at the end of the frame.
        Assert.Throws<ArgumentException>(() => SceneManager.LoadScene("Nope"));
    }

    [Fact]
    public void TransformsComposeAndCacheWorldPoses()
    {
        var parent = new GameObject("p");
        parent.Transform.LocalPosition = new Vector3(2, 1, 0);
        parent.Transform.LocalRotation = 90;
        var child = new GameObject("c", parent.Transform);
        child.Transform.LocalPosition = new Vector3(1, 0, 0);

        // The quarter turn takes the child's (1, 0) to (0, 1), and adding the parent's (2, 1)
        // gives (2, 2).
        AssertNear(new Vector2(2, 2), child.Transform.Position2D);
        Assert.Equal(90f, child.Transform.Rotation, 3);
        AssertNear(new Vector2(-1, 0), child.Transform.Up);

        // The child's pose has already been read, so a cached value must be dropped when the
        // parent changes. The offset doubles to (0, 2), which gives (2, 3).
        parent.Transform.LocalScale = new Vector3(2, 2, 1);
        AssertNear(new Vector2(2, 3), child.Transform.Position2D);

        // Leaving the parent keeps the world pose, so the local values have to take over the
        // parent's turn and offset.
        child.Transform.SetParent(null);
        AssertNear(new Vector2(2, 3), child.Transform.Position2D);
        Assert.Equal(90f, child.Transform.Rotation, 3);

        child.Transform.SetParent(parent.Transform, worldPositionStays: true);
        AssertNear(new Vector2(2, 3), child.Transform.Position2D);
        Assert.Same(child.Transform, parent.Transform.Find("c"));
        // Undoes the parent step by step: (2, 3) less (2, 1) is (0, 2), turned back (2, 0), halved
        // (1, 0).
        AssertNear(new Vector2(1, 0), parent.Transform.InverseTransformPoint2D(child.Transform.Position2D));
    }

    [Fact]
    public void SeededRandomRepeatsAndStaysInRange()
    {
        var a = new GameRandom(7);
        var b = new GameRandom(7);
        for (var i = 0; i < 1000; i++)
        {
            var x = a.Range(3, 9);
            Assert.Equal(x, b.Range(3, 9));
            // The upper bound of an integer range is exclusive, so Range(3, 9) ends at 8.
            Assert.InRange(x, 3, 8);
            Assert.InRange(a.Range(-1f, 1f), -1f, 1f);
            // Draws the same number from b and drops it, because the two sequences match only
            // while both make the same calls.
            b.Range(-1f, 1f);
        }
        Assert.Equal(5, a.Range(5, 5));
    }

    private sealed class PauseWatcher : Behaviour
    {
        public readonly List<bool> Seen = new();
        protected internal override void OnApplicationPause(bool paused) => Seen.Add(paused);
    }

    [Fact]
    public void GoingToTheBackgroundReachesBehavioursAndSavesPlainPrefs()
    {
        var watcher = new GameObject("w").AddComponent<PauseWatcher>();
        host.Runtime.PlatformPrefs.SetInt("stamp", 42);
        // Nothing saves the value explicitly; going to the background must write it, which a
        // second PlatformPrefs on the same file then confirms.
        host.Runtime.SendApplicationPause(true);
        host.Runtime.SendApplicationPause(false);
        Assert.Equal([true, false], watcher.Seen);
        var reread = new Whirlblade.Engine.Prefs.PlatformPrefs(host.Runtime.PlatformPrefs.FilePath);
        Assert.Equal(42, reread.GetInt("stamp", 0));
    }

    private static void AssertNear(Vector2 expected, Vector2 actual) =>
        Assert.True(Vector2.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");
}
