namespace Bluelight.Engine.Physics;

/// <summary>Two colliders as an unordered pair: the one with the lower id comes first.</summary>
internal readonly struct ColliderPair : IEquatable<ColliderPair>
{
    public ColliderPair(Collider a, Collider b)
    {
        (first, second) = a.id < b.id ? (a, b) : (b, a);
    }

    public Collider first { get; }

    public Collider second { get; }

    long Key => ((long)first.id << 32) | (uint)second.id;

    public bool Equals(ColliderPair other) => Key == other.Key;

    public override bool Equals(object? obj) => obj is ColliderPair other && Equals(other);

    public override int GetHashCode() => Key.GetHashCode();
}
