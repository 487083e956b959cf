/*
 * Draws shot tracers from a fixed set of line renderers, so a shot creates no objects. The
 * constructor makes them hidden under the owner, Show lights the next in turn and notes when it
 * ends, and Update hides those whose time is up. Show and Update must be given the same clock.
 */
using System.Numerics;
using Bluelight.Engine;
using Bluelight.Engine.Rendering;

namespace Bluelight.Kits.Character;

/// <summary>A few tracer lines made once under the gun and shown in turn, each for a moment.</summary>
internal sealed class TracerPool
{
    readonly LineRenderer[] lines;
    readonly float[] hideAt;
    readonly float seconds;
    int next;

    public TracerPool(Transform owner, ShotEffects effects)
    {
        seconds = effects.TracerSeconds;
        // At least one line, so Show's index and modulo hold even for a count of zero or less.
        lines = new LineRenderer[Math.Max(1, effects.TracerCount)];
        hideAt = new float[lines.Length];
        for (var i = 0; i < lines.Length; i++)
        {
            var go = new GameObject("Tracer");
            go.transform.SetParent(owner, false);
            var line = go.AddComponent<LineRenderer>();
            line.width = effects.TracerWidth;
            line.color = effects.TracerColor;
            // Show sets points 0 and 1 by index, so both must exist beforehand.
            line.positions.Add(Vector3.Zero);
            line.positions.Add(Vector3.Zero);
            line.enabled = false;
            lines[i] = line;
        }
    }

    public void Show(Vector3 from, Vector3 to, float now)
    {
        var line = lines[next];
        line.positions[0] = from;
        line.positions[1] = to;
        line.enabled = true;
        hideAt[next] = now + seconds;
        // With 4 lines this runs 0, 1, 2, 3, 0: a fifth shot takes over the oldest line.
        next = (next + 1) % lines.Length;
    }

    public void Update(float now)
    {
        for (var i = 0; i < lines.Length; i++)
            if (lines[i].enabled && now >= hideAt[i])
                lines[i].enabled = false;
    }

    public int Visible
    {
        get
        {
            var count = 0;
            foreach (var line in lines)
                count += line.enabled ? 1 : 0;
            return count;
        }
    }
}
