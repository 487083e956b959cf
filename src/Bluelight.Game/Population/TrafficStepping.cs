namespace Bluelight.Game.Population;

/// <summary>Where a spawner's pass (candidate scan and spawn attempt) runs.</summary>
public enum TrafficStepping
{
    /// <summary>On the main thread once a frame, members stepping themselves: a run repeats (headless runs, tests).</summary>
    Stepped,

    /// <summary>On a worker thread that also steps the members, off the frame (the window).</summary>
    Threaded,
}
