/*
 * Checks that a search by tag returns active objects in hierarchy order, however the scene was
 * edited before. One test follows a fixed chain of edits, where each expected list depends on all
 * the edits above it. Another makes random edits and compares every search with Walk, a plain
 * recursive visit that serves as the reference. Objects are compared by name, so names must be
 * unique within a test.
 */
using Whirlblade.Engine;
using Whirlblade.Engine.Testing;

namespace Whirlblade.Engine.Tests.Core;

public sealed class TagSearchTests : IDisposable
{
    private readonly TestHost host = new();

    public void Dispose() => host.Dispose();

    private static string[] Names(string tag)
    {
        var found = new List<GameObject>();
        GameObject.FindGameObjectsWithTag(tag, found);
        return found.ConvertAll(g => g.Name).ToArray();
    }

    private static GameObject Make(string name, string tag, GameObject? parent = null) =>
        new(name, parent?.Transform) { Tag = tag };

    [Fact]
    public void FindsActiveTaggedObjectsInSceneOrderAsTheSceneChanges()
    {
        var a = Make("a", "K");
        var b = Make("b", "other");
        var a1 = Make("a1", "K", a);
        var b1 = Make("b1", "K", b);
        var b2 = Make("b2", "K", b);
        Assert.Equal(["a", "a1", "b1", "b2"], Names("K"));

        // Order follows the hierarchy, not the order the objects were made or tagged in.
        b2.Transform.SetAsFirstSibling();
        Assert.Equal(["a", "a1", "b2", "b1"], Names("K"));
        // b1 now sits below a1, in the first root's subtree, and so moves ahead of b2.
        b1.Transform.SetParent(a1.Transform);
        Assert.Equal(["a", "a1", "b1", "b2"], Names("K"));
        // With a under b there is one root left. b itself has another tag, so its first child b2
        // leads, followed by a's whole subtree.
        a.Transform.SetParent(b.Transform);
        Assert.Equal(["b2", "a", "a1", "b1"], Names("K"));

        // An inactive object or ancestor hides it; retagging moves it between searches.
        a1.SetActive(false);
        // b1 is still active itself, but disappears together with its inactive parent a1.
        Assert.Equal(["b2", "a"], Names("K"));
        a1.SetActive(true);
        b.Tag = "K";
        b2.Tag = "other";
        Assert.Equal(["b", "a", "a1", "b1"], Names("K"));
        Assert.Equal(["b2"], Names("other"));

        // A deferred destroy still finds the object until the end of the frame.
        EngineObject.Destroy(a);
        Assert.Equal(["b", "a", "a1", "b1"], Names("K"));
        host.Step();
        // Destroying a took a1 and b1 along, and b2 carries another tag now, so only b remains.
        Assert.Equal(["b"], Names("K"));

        // A new root comes last, a new child after its parent's others.
        Make("c", "K");
        Make("b3", "K", b);
        Assert.Equal(["b", "b3", "c"], Names("K"));
        Assert.Empty(Names("nobody"));
    }

    [Fact]
    public void DefaultTagIsFoundByWalkingTheScene()
    {
        var root = new GameObject("root");
        _ = new GameObject("child", root.Transform);
        Make("tagged", "K", root);
        // The first two objects were never given a tag, so they carry the default one, while the
        // tagged child is left out.
        Assert.Equal(["root", "child"], Names(GameObject.Untagged));
    }

    /// <summary>Random edits of a small scene, each search checked against a plain walk of the hierarchy.</summary>
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void MatchesAWalkOfTheSceneAfterRandomEdits(int seed)
    {
        // A fixed seed makes the same edits on each run, so a failing case can be repeated.
        var random = new Random(seed);
        string[] tags = ["K", "M", GameObject.Untagged];
        var live = new List<GameObject>();
        for (var step = 0; step < 400; step++)
        {
            var pick = live.Count == 0 ? null : live[random.Next(live.Count)];
            // With no live object there is nothing to edit, so the first case is forced and makes
            // one.
            switch (pick is null ? 0 : random.Next(8))
            {
                case 0:
                    var parent = live.Count > 0 && random.Next(3) > 0 ? live[random.Next(live.Count)] : null;
                    live.Add(Make("o" + step, tags[random.Next(tags.Length)], parent));
                    break;
                case 1:
                    var to = live[random.Next(live.Count)];
                    // An object must not move under itself or its own descendants, which would
                    // close a loop in the hierarchy. One permitted move in four makes it a root
                    // instead.
                    if (!IsInside(to, pick!)) pick!.Transform.SetParent(random.Next(4) == 0 ? null : to.Transform);
                    break;
                case 2:
                    pick!.Transform.SetSiblingIndex(random.Next(3));
                    break;
                case 3:
                    pick!.SetActive(!pick.ActiveSelf);
                    break;
                case 4:
                    pick!.Tag = tags[random.Next(tags.Length)];
                    break;
                case 5:
                    EngineObject.DestroyImmediate(pick);
                    // Descendants are destroyed together with the picked object, so the whole list
                    // is swept rather than one entry removed.
                    live.RemoveAll(g => g.IsDestroyed);
                    break;
                case 6:
                    // The object stays in the list until a later step, so further edits may still
                    // pick it while its destruction is pending.
                    EngineObject.Destroy(pick);
                    break;
                default:
                    host.Step();
                    live.RemoveAll(g => g.IsDestroyed);
                    break;
            }
            // Searching for all the tags after each edit shows a stale result at the step that
            // caused it.
            foreach (var tag in tags) Assert.Equal(Walk(tag), Names(tag));
        }
    }

    /// <summary>
    /// Climbs from the candidate to its root; an object counts as inside itself.
    /// </summary>
    private static bool IsInside(GameObject candidate, GameObject ancestor)
    {
        for (var t = candidate.Transform; t is not null; t = t.Parent)
            if (t == ancestor.Transform) return true;
        return false;
    }

    private string[] Walk(string tag)
    {
        var names = new List<string>();
        var scenes = host.Runtime.Scenes;
        for (var i = 0; i < scenes.RootCount; i++) Visit(scenes.GetRoot(i));
        return names.ToArray();

        void Visit(GameObject go)
        {
            // Returning here skips the whole subtree, which is how an inactive ancestor hides its
            // active descendants.
            if (!go.ActiveSelf || go.IsDestroyed) return;
            // Adding the object before visiting its children gives the parent-first order that the
            // search must match.
            if (go.Tag == tag) names.Add(go.Name);
            for (var i = 0; i < go.Transform.ChildCount; i++) Visit(go.Transform.GetChild(i).GameObject);
        }
    }
}
