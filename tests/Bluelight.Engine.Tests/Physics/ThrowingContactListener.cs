/*
 * Throws an InvalidOperationException with a recognisable message from its collision enter
 * callback, giving tests a failing listener.
 */
using Bluelight.Engine.Physics;

namespace Bluelight.Engine.Tests.Physics;

/// <summary>Fails in every collision enter.</summary>
public sealed class ThrowingContactListener : Behaviour
{
    protected internal override void OnCollisionEnter(Collision collision) => throw new InvalidOperationException("broken landing");
}
