namespace Bluelight.Engine.Physics;

/// <summary>Which of the 32 layers collide with which; every pair collides until told otherwise.</summary>
internal sealed class LayerMatrix
{
    public const int LayerCount = 32;

    // One row of "ignored" bits per layer, kept symmetric. Written between steps, read during them.
    readonly uint[] ignored = new uint[LayerCount];

    public void SetIgnored(int a, int b, bool ignore)
    {
        Check(a, nameof(a));
        Check(b, nameof(b));
        if (ignore)
        {
            ignored[a] |= 1u << b;
            ignored[b] |= 1u << a;
        }
        else
        {
            ignored[a] &= ~(1u << b);
            ignored[b] &= ~(1u << a);
        }
    }

    public bool IsIgnored(int a, int b)
    {
        Check(a, nameof(a));
        Check(b, nameof(b));
        return Ignores(a, b);
    }

    // Layers come from GameObject.layer, which is always in range.
    public bool Ignores(int a, int b) => (ignored[a] & (1u << b)) != 0;

    static void Check(int layer, string name)
    {
        if ((uint)layer >= LayerCount)
            throw new ArgumentOutOfRangeException(name, layer, "Layers run from 0 to 31");
    }
}
