namespace Bluelight.Game.Audio.Sounds;

/// <summary>
/// The game's sounds, synthesised the first time each is asked for and kept: the game ships no
/// sound files. Every recipe is seeded, so the samples are the same on every run. Shared by every runtime in the process.
/// </summary>
public static class SoundLibrary
{
    static readonly AudioClip[]?[] made = new AudioClip[]?[Enum.GetValues<SoundId>().Length];

    /// <summary>One variant of a sound (wrapping round past the last).</summary>
    public static AudioClip Get(SoundId id, int variant = 0)
    {
        var variants = Variants(id);
        return variants[(variant % variants.Count + variants.Count) % variants.Count];
    }

    /// <summary>Every variant of a sound, for the clip lists that pick one at random.</summary>
    public static IReadOnlyList<AudioClip> Variants(SoundId id)
    {
        ref var slot = ref made[(int)id];
        if (slot is not null)
            return slot;
        var clips = new AudioClip[SoundRecipes.VariantCount(id)];
        for (var i = 0; i < clips.Length; i++)
            clips[i] = SoundRecipes.Make(id, i);
        // Runtimes in one process (parallel tests) may make a sound at once; the first one kept wins.
        return Interlocked.CompareExchange(ref slot, clips, null) ?? clips;
    }
}
