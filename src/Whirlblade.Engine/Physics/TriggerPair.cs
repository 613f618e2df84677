namespace Whirlblade.Engine.Physics;

/// <summary>Two overlapping colliders of which one is a trigger; A has the lower id. Pooled.</summary>
internal sealed class TriggerPair
{
    public Collider2D A = null!;
    public Collider2D B = null!;
    public GameObject? BodyObjectA;
    public GameObject? BodyObjectB;
    public long Key;
    public int SeenStamp;
    public bool Entered;
    public bool Ended;

    public void Start(Collider2D a, Collider2D b, long key)
    {
        A = a;
        B = b;
        Key = key;
        Entered = false;
        Ended = false;
    }

    public void Clear()
    {
        A = null!;
        B = null!;
        BodyObjectA = null;
        BodyObjectB = null;
    }
}
