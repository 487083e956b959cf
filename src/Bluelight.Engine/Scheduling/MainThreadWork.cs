namespace Bluelight.Engine;

/// <summary>
/// A piece of work another thread hands to the main thread through <see cref="MainThreadDispatcher"/>.
/// Made once and sent again and again, so handing it over allocates nothing; one sender at a time.
/// </summary>
public abstract class MainThreadWork
{
    internal MainThreadWorkState state;
    internal long ticket;

    /// <summary>Runs on the main thread while the frame drains the dispatcher.</summary>
    protected internal abstract void Run();
}
