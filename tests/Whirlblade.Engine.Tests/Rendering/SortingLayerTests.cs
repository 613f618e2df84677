/*
 * Checks how a sorting layer is named, placed and refused, with one set of theories run over three
 * kinds of component. Make attaches the wanted kind to a new object, and the tests then use it
 * only through SortedBehaviour. The layer list belongs to the render system of the host's runtime,
 * so each test gets a fresh host and disposes it afterwards.
 */
using Whirlblade.Engine.Rendering;
using Whirlblade.Engine.Testing;
using Whirlblade.Engine.UI;

namespace Whirlblade.Engine.Tests.Rendering;

/// <summary>Renderers, sorting groups and canvases name their layer the same way and read it from the runtime's list.</summary>
public sealed class SortingLayerTests : IDisposable
{
    private readonly TestHost host = new();

    public void Dispose() => host.Dispose();

    public static TheoryData<string> Kinds => new() { nameof(SpriteRenderer), nameof(SortingGroup), nameof(Canvas) };

    /// <summary>
    /// Canvas is the fallback arm, so a new entry in Kinds needs its own arm here or it would
    /// silently test a canvas again.
    /// </summary>
    private static SortedBehaviour Make(string kind)
    {
        var go = new GameObject(kind);
        return kind switch
        {
            nameof(SpriteRenderer) => go.AddComponent<SpriteRenderer>(),
            nameof(SortingGroup) => go.AddComponent<SortingGroup>(),
            _ => go.AddComponent<Canvas>(),
        };
    }

    [Theory]
    [MemberData(nameof(Kinds))]
    public void A_layer_outside_the_list_is_refused_and_the_old_one_kept(string kind)
    {
        var sorted = Make(kind);
        sorted.SortingLayerName = "Effect";

        var error = Assert.Throws<ArgumentException>(() => sorted.SortingLayerName = "Efect");

        Assert.Contains("no sorting layer \"Efect\"", error.Message, StringComparison.Ordinal);
        Assert.Equal("Effect", sorted.SortingLayerName);
        // No list is set here, so 3 is the place of "Effect" in the list a runtime starts with.
        Assert.Equal(3, sorted.SortingLayerIndex);
    }

    [Theory]
    [MemberData(nameof(Kinds))]
    public void The_layer_is_placed_by_the_list_the_game_sets_at_start_up(string kind)
    {
        RenderSystem.Of(host.Runtime).SortingLayers.SetLayers("UI", "Effect", "Default");

        var sorted = Make(kind);
        // A new component with no name set reports the index of "Default", which this list puts
        // last.
        Assert.Equal(2, sorted.SortingLayerIndex);
        sorted.SortingLayerName = "UI";
        sorted.SortingOrder = -4;

        Assert.Equal(0, sorted.SortingLayerIndex);
        Assert.Equal(-4, sorted.SortingOrder);
    }

    [Fact]
    public void A_refused_list_leaves_the_current_one_whole()
    {
        var layers = RenderSystem.Of(host.Runtime).SortingLayers;
        layers.SetLayers("UI", "Default", "Effect");

        // This list repeats "Background" and drops "Effect", so applying even part of it before
        // throwing would break one of the checks below.
        Assert.Throws<ArgumentException>(() => layers.SetLayers("Background", "Default", "Background", "UI"));

        Assert.Equal(["UI", "Default", "Effect"], layers.Names);
        Assert.Equal(2, layers.IndexOf("Effect"));
        Assert.False(layers.Contains("Background"));
    }
}
