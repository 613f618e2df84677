using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Dynamics;
using AVector2 = nkast.Aether.Physics2D.Common.Vector2;

namespace Whirlblade.Engine.Physics;

/// <summary>
/// Aether's broad phase over its dynamic tree (proxies made, moved and searched in the same order, so
/// the same ids and boxes), except for what it reports: a pair whose fixtures sit on one body, or on two
/// bodies neither of which is dynamic, is dropped while the pairs are gathered. Aether turns such a pair
/// down, untouched, the moment it hears of it, so the pairs it goes on to use, and their order, are the
/// same; but walls that scroll with the level meet each other in every search, and most of a search's
/// pairs were those.
/// </summary>
internal sealed class SolidPairBroadPhase : IBroadPhase
{
    private const int NoProxy = -1;

    private readonly DynamicTree<FixtureProxy> tree = new();
    private readonly BroadPhaseQueryCallback gather;
    private int[] moved = new int[16];
    private int movedCount;
    private Pair[] pairs = new Pair[16];
    private int pairCount;
    private int searching;
    private Body? searchingBody;
    private bool searchingDynamic;

    public SolidPairBroadPhase() => gather = Gather;

    public int ProxyCount { get; private set; }

    public int AddProxy(ref AABB aabb)
    {
        var id = tree.AddProxy(ref aabb);
        ProxyCount++;
        MarkMoved(id);
        return id;
    }

    public void RemoveProxy(int proxyId)
    {
        for (var i = 0; i < movedCount; i++)
            if (moved[i] == proxyId) moved[i] = NoProxy;
        ProxyCount--;
        tree.RemoveProxy(proxyId);
    }

    public void MoveProxy(int proxyId, ref AABB aabb, AVector2 displacement)
    {
        if (tree.MoveProxy(proxyId, ref aabb, displacement)) MarkMoved(proxyId);
    }

    public void TouchProxy(int proxyId) => MarkMoved(proxyId);

    public void SetProxy(int proxyId, ref FixtureProxy proxy) => tree.SetUserData(proxyId, proxy);

    public FixtureProxy GetProxy(int proxyId) => tree.GetUserData(proxyId);

    public void GetFatAABB(int proxyId, out AABB aabb) => tree.GetFatAABB(proxyId, out aabb);

    public bool TestOverlap(int proxyIdA, int proxyIdB) => tree.TestFatAABBOverlap(proxyIdA, proxyIdB);

    public void Query(BroadPhaseQueryCallback callback, ref AABB aabb) => tree.Query(callback, ref aabb);

    public void RayCast(BroadPhaseRayCastCallback callback, ref RayCastInput input) => tree.RayCast(callback, ref input);

    public void ShiftOrigin(AVector2 newOrigin) => tree.ShiftOrigin(newOrigin);

    /// <summary>Searches the tree around every proxy moved since the last call and reports each new pair once, by ids.</summary>
    public void UpdatePairs(BroadphaseDelegate callback)
    {
        pairCount = 0;
        for (var i = 0; i < movedCount; i++)
        {
            searching = moved[i];
            if (searching == NoProxy) continue;
            searchingBody = tree.GetUserData(searching).Fixture.Body;
            searchingDynamic = searchingBody.BodyType == BodyType.Dynamic;
            tree.GetFatAABB(searching, out var box);
            tree.Query(gather, ref box);
        }
        movedCount = 0;
        searchingBody = null;
        Array.Sort(pairs, 0, pairCount);
        for (var i = 0; i < pairCount;)
        {
            var pair = pairs[i];
            callback(pair.A, pair.B);
            for (i++; i < pairCount && pairs[i].A == pair.A && pairs[i].B == pair.B; i++)
            {
            }
        }
    }

    private void MarkMoved(int proxyId)
    {
        if (movedCount == moved.Length) Array.Resize(ref moved, moved.Length * 2);
        moved[movedCount++] = proxyId;
    }

    private bool Gather(int proxyId)
    {
        if (proxyId == searching) return true;
        var body = tree.GetUserData(proxyId).Fixture.Body;
        if (body == searchingBody || (!searchingDynamic && body.BodyType != BodyType.Dynamic)) return true;
        if (pairCount == pairs.Length) Array.Resize(ref pairs, pairs.Length * 2);
        pairs[pairCount++] = new Pair(Math.Min(proxyId, searching), Math.Max(proxyId, searching));
        return true;
    }

    /// <summary>Two proxy ids, the smaller first; sorted by the larger, then the smaller, as Aether sorts them.</summary>
    private readonly record struct Pair(int A, int B) : IComparable<Pair>
    {
        public int CompareTo(Pair other)
        {
            var c = B.CompareTo(other.B);
            return c != 0 ? c : A.CompareTo(other.A);
        }
    }
}
