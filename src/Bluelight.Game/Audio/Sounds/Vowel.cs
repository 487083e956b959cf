namespace Bluelight.Game.Audio.Sounds;

/// <summary>A vowel as its first two formants, in hertz (an adult male voice; higher voices scale them).</summary>
internal readonly record struct Vowel(float First, float Second)
{
    public static readonly Vowel A = new(730f, 1090f);
    public static readonly Vowel E = new(530f, 1840f);
    public static readonly Vowel O = new(570f, 840f);
    public static readonly Vowel U = new(440f, 1020f);
}
