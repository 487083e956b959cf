using Bluelight.Engine.Physics;

namespace Bluelight.Game.Population.Props;

/// <summary>Notes a crash once anything tagged with one of <see cref="crashTag"/> comes into it, through its trigger or by hitting its body.</summary>
public sealed class CrashController : Behaviour
{
    public List<string> crashTag = [];
    public bool isCrashed;

    protected override void OnTriggerEnter(Collider other) => Check(other);

    protected override void OnCollisionEnter(Collision collision) => Check(collision.collider);

    void Check(Collider other)
    {
        if (crashTag.Contains(other.tag))
            isCrashed = true;
    }
}
