/*
 * Overrides the contact callbacks of a behaviour and appends one string per call to a list, which
 * tests compare in order. A collision enter also overwrites the impact fields, so these describe
 * the latest impact alone, while the list grows until it is cleared.
 */
using System.Numerics;
using Bluelight.Engine.Physics;

namespace Bluelight.Engine.Tests.Physics;

/// <summary>Writes down every contact callback as "Kind:OtherObject", and what the last collision enter carried.</summary>
public sealed class ContactRecorder : Behaviour
{
    /// <summary>
    /// Taken from the method names, so expected strings in tests follow a rename of the callback.
    /// </summary>
    public const string TriggerEnter = nameof(OnTriggerEnter);
    public const string TriggerStay = nameof(OnTriggerStay);
    public const string TriggerExit = nameof(OnTriggerExit);
    public const string CollisionEnter = nameof(OnCollisionEnter);
    public const string CollisionExit = nameof(OnCollisionExit);

    public readonly List<string> calls = [];
    public Vector3 impactVelocity;
    public ContactPoint[] impactContacts = [];
    public Rigidbody? impactRigidbody;

    /// <summary>
    /// The colon ends the match at the full kind, so a kind that merely begins with the same
    /// letters is not counted.
    /// </summary>
    public int CountOf(string kind) => calls.Count(c => c.StartsWith(kind + ":", StringComparison.Ordinal));

    /// <summary>The calls other than stays, which come every step.</summary>
    public IEnumerable<string> Changes => calls.Where(c => !c.StartsWith(TriggerStay, StringComparison.Ordinal));

    /// <summary>
    /// Empties the list only; the impact fields keep the values of the last collision enter.
    /// </summary>
    public void Clear() => calls.Clear();

    protected internal override void OnTriggerEnter(Collider other) => calls.Add($"{TriggerEnter}:{other.gameObject.name}");

    protected internal override void OnTriggerStay(Collider other) => calls.Add($"{TriggerStay}:{other.gameObject.name}");

    protected internal override void OnTriggerExit(Collider other) => calls.Add($"{TriggerExit}:{other.gameObject.name}");

    protected internal override void OnCollisionEnter(Collision collision)
    {
        calls.Add($"{CollisionEnter}:{collision.gameObject.name}");
        impactVelocity = collision.relativeVelocity;
        // Copied into an array of its own, so a test can read the contacts after the callback has
        // returned.
        impactContacts = collision.contacts.ToArray();
        impactRigidbody = collision.rigidbody;
    }

    protected internal override void OnCollisionExit(Collision collision) => calls.Add($"{CollisionExit}:{collision.gameObject.name}");
}
