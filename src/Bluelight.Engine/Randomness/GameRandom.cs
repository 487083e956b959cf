namespace Bluelight.Engine;

/// <summary>
/// The game's random source. Integers have an exclusive upper bound, reals an inclusive one, and an
/// empty range gives its minimum. <see cref="Main"/> is for the running game's main thread (one per runtime); <see cref="Shared"/> may
/// be used from any thread.
/// </summary>
public class GameRandom
{
    // 24 random bits divided by 2^24 - 1 reach both ends of [0, 1].
    const int RealBits = 24;
    const float RealScale = 1f / ((1 << RealBits) - 1);

    Random source;

    public GameRandom(int seed) => source = new Random(seed);

    public GameRandom() => source = new Random();

    static readonly RuntimeSlot<GameRandom> main = new(() => new GameRandom());

    /// <summary>The running game's main-thread source; <see cref="Seed"/> makes a run repeat.</summary>
    public static GameRandom Main
    {
        get => main.Value;
        private set => main.Value = value;
    }

    /// <summary>A source that worker threads may use alongside the main thread.</summary>
    public static GameRandom Shared { get; } = new ThreadSafeGameRandom();

    public static void Seed(int seed) => Main = new GameRandom(seed);

    /// <summary>An integer in [min, max); min when the range is empty.</summary>
    public virtual int Range(int min, int max) => max <= min ? min : source.Next(min, max);

    /// <summary>A real in [min, max]; min when the range is empty.</summary>
    public virtual float Range(float min, float max)
    {
        if (!(max > min))
            return min;
        var value = min + (max - min) * NextUnit();
        return value > max ? max : value;
    }

    /// <summary>A real in [0, 1].</summary>
    public virtual float Value => NextUnit();

    float NextUnit() => source.Next(1 << RealBits) * RealScale;

    public virtual void Reseed(int seed) => source = new Random(seed);

    sealed class ThreadSafeGameRandom : GameRandom
    {
        readonly object gate = new();

        public override int Range(int min, int max)
        {
            lock (gate)
                return base.Range(min, max);
        }

        public override float Range(float min, float max)
        {
            lock (gate)
                return base.Range(min, max);
        }

        public override float Value
        {
            get
            {
                lock (gate)
                    return base.Value;
            }
        }

        public override void Reseed(int seed)
        {
            lock (gate)
                base.Reseed(seed);
        }
    }
}
