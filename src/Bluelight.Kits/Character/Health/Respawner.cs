using System.Numerics;
using Bluelight.Engine;

namespace Bluelight.Kits.Character;

/// <summary>
/// Brings a dead character back: <see cref="delay"/> seconds after its <see cref="Health"/> dies it
/// is healed to full and moved to the spawn pose (the <see cref="spawnPoint"/>, else where it
/// started). The game can replace what happens then with <see cref="respawnOverride"/>.
/// </summary>
public sealed class Respawner : Behaviour
{
    public float delay = 3f;

    public Transform? spawnPoint;

    /// <summary>Runs instead of the default respawn once the delay is over.</summary>
    public Action<Respawner>? respawnOverride;

    Health? health;
    Vector3 startPosition;
    Quaternion startRotation = Quaternion.Identity;

    protected override void Start()
    {
        startPosition = transform.position;
        startRotation = transform.rotation;
    }

    protected override void OnEnable()
    {
        health ??= GetComponent<Health>();
        if (health is not null)
            health.Died += OnDied;
    }

    protected override void OnDisable()
    {
        if (health is not null)
            health.Died -= OnDied;
    }

    void OnDied() => Invoke(nameof(Respawn), delay);

    /// <summary>Respawns now (the delayed call lands here too).</summary>
    public void Respawn()
    {
        CancelInvoke(nameof(Respawn));
        if (respawnOverride is not null)
        {
            respawnOverride(this);
            return;
        }
        MoveToSpawn();
        health?.ResetHealth();
    }

    /// <summary>Puts the character on its spawn pose, through its body when it has one.</summary>
    public void MoveToSpawn()
    {
        var position = spawnPoint?.position ?? startPosition;
        var rotation = spawnPoint?.rotation ?? startRotation;
        if (GetComponent<Engine.Physics.Rigidbody>() is { isActiveAndEnabled: true } body)
        {
            body.position = position;
            body.rotation = rotation;
            body.velocity = Vector3.Zero;
        }
        else
        {
            transform.SetPositionAndRotation(position, rotation);
        }
    }
}
