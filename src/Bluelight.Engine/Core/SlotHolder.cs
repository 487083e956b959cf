namespace Bluelight.Engine;

/// <summary>One runtime's value of one <see cref="RuntimeSlot{T}"/>.</summary>
internal sealed class SlotHolder<T>(T value)
{
    public T Value = value;
}
