namespace Bluelight.Engine.Physics;

/// <summary>
/// Runs the queued trigger and collision callbacks after a step, on the behaviours of each collider's
/// object and of the object of the body it belongs to. Behaviours that are disabled, or on an inactive
/// object, are skipped at the moment of the call; an exception is logged and counted like any other
/// callback's, and the rest still run.
/// </summary>
internal sealed class ContactDispatcher
{
    readonly List<Behaviour> listeners = [];
    readonly Collision collision = new();

    public void Dispatch(GameRuntime runtime, TriggerTracker triggers, ContactTracker contacts)
    {
        foreach (var e in triggers.Events)
        {
            Trigger(runtime, e.pair.first, e.pair.second, e.phase);
            Trigger(runtime, e.pair.second, e.pair.first, e.phase);
        }
        // Callbacks may end more contacts (by disabling objects): those join the queue and run too.
        var events = contacts.Events;
        for (var i = 0; i < events.Count; i++)
        {
            var e = events[i];
            collision.Set(e.other, e.relativeVelocity, contacts.Points, e.firstPoint, e.pointCount);
            Collide(runtime, e.self, e.began);
        }
        events.Clear();
        contacts.Points.Clear();
    }

    void Trigger(GameRuntime runtime, Collider self, Collider other, TriggerPhase phase)
    {
        var kind = phase switch
        {
            TriggerPhase.Enter => ContactCallback.TriggerEnter,
            TriggerPhase.Stay => ContactCallback.TriggerStay,
            _ => ContactCallback.TriggerExit,
        };
        Gather(self, kind);
        foreach (var behaviour in listeners)
        {
            if (!behaviour.isActiveAndEnabled)
                continue;
            try
            {
                switch (phase)
                {
                    case TriggerPhase.Enter:
                        behaviour.OnTriggerEnter(other);
                        break;
                    case TriggerPhase.Stay:
                        behaviour.OnTriggerStay(other);
                        break;
                    default:
                        behaviour.OnTriggerExit(other);
                        break;
                }
            }
            catch (Exception e)
            {
                runtime.ReportException(behaviour, NameOf(kind), e);
            }
        }
    }

    void Collide(GameRuntime runtime, Collider self, bool began)
    {
        var kind = began ? ContactCallback.CollisionEnter : ContactCallback.CollisionExit;
        Gather(self, kind);
        foreach (var behaviour in listeners)
        {
            if (!behaviour.isActiveAndEnabled)
                continue;
            try
            {
                if (began)
                    behaviour.OnCollisionEnter(collision);
                else
                    behaviour.OnCollisionExit(collision);
            }
            catch (Exception e)
            {
                runtime.ReportException(behaviour, NameOf(kind), e);
            }
        }
    }

    // A snapshot: callbacks may add or remove components while the list is walked.
    void Gather(Collider self, ContactCallback kind)
    {
        listeners.Clear();
        var own = self.gameObject;
        Gather(own, kind);
        var body = self.lastRigidbody;
        if (body is not null && body.gameObject != own)
            Gather(body.gameObject, kind);
    }

    void Gather(GameObject go, ContactCallback kind)
    {
        foreach (var component in go.components)
            if (component is Behaviour behaviour && !behaviour.isDestroyed && (ContactCallbacks.Of(behaviour.GetType()) & kind) != 0)
                listeners.Add(behaviour);
    }

    static string NameOf(ContactCallback kind) => kind switch
    {
        ContactCallback.TriggerEnter => nameof(Behaviour.OnTriggerEnter),
        ContactCallback.TriggerStay => nameof(Behaviour.OnTriggerStay),
        ContactCallback.TriggerExit => nameof(Behaviour.OnTriggerExit),
        ContactCallback.CollisionEnter => nameof(Behaviour.OnCollisionEnter),
        _ => nameof(Behaviour.OnCollisionExit),
    };
}
