namespace Bluelight.Game.Audio.Sounds;

/// <summary>The shape of one cycle of a synthesised tone.</summary>
internal enum Waveform
{
    Sine,
    Triangle,

    /// <summary>A square with rounded edges: bright without the fizz of a hard one.</summary>
    SoftSquare,
    Saw,
}
