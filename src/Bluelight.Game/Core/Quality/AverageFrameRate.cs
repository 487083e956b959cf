namespace Bluelight.Game.Core.Quality;

/// <summary>Frames shown per second of real time since <see cref="Restart"/>: paused frames count, slow ones weigh in full.</summary>
public struct AverageFrameRate
{
    int startFrame;
    double startSeconds;

    // The clock's own doubles: rounded to the float seconds of Time, a steady 30 reads 29 on some frames.
    static Clock Clock => GameRuntime.RequireCurrent().Clock;

    public void Restart()
    {
        startFrame = Clock.frameCount;
        startSeconds = Clock.realtimeSinceStartup;
    }

    /// <summary>Real seconds measured.</summary>
    public readonly double Seconds => Clock.realtimeSinceStartup - startSeconds;

    /// <summary>0 until some time has passed.</summary>
    public readonly float Read()
    {
        var seconds = Seconds;
        return seconds > 0 ? (float)((Clock.frameCount - startFrame) / seconds) : 0f;
    }
}
