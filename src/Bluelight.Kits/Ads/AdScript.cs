namespace Bluelight.Kits.Ads;

/// <summary>
/// Outcomes queued per format for the next loads and shows. A load takes the head when it is a load
/// outcome (no fill, load error); a show takes it when it is a show outcome. Unscripted steps behave
/// as the tuning says and shows wait for the player.
/// </summary>
public sealed class AdScript
{
    readonly Dictionary<AdFormat, Queue<AdOutcome>> queues = [];

    public void Enqueue(AdFormat format, params AdOutcome[] outcomes)
    {
        if (!queues.TryGetValue(format, out var queue))
            queues[format] = queue = new Queue<AdOutcome>();
        foreach (var outcome in outcomes)
            queue.Enqueue(outcome);
    }

    public void Clear() => queues.Clear();

    internal AdOutcome? TakeLoad(AdFormat format) => Take(format, o => o is AdOutcome.NoFill or AdOutcome.LoadError);

    internal AdOutcome? TakeShow(AdFormat format) => Take(format, o => o is AdOutcome.Completed or AdOutcome.ClosedEarly or AdOutcome.FailedToOpen);

    AdOutcome? Take(AdFormat format, Func<AdOutcome, bool> applies) =>
        queues.TryGetValue(format, out var queue) && queue.Count > 0 && applies(queue.Peek()) ? queue.Dequeue() : null;
}
