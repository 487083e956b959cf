namespace Bluelight.Engine.Animation;

/// <summary>
/// What a layer plays: the state, how far through it (<see cref="normalizedTime"/>: the whole part
/// counts the loops done, and a state that does not loop keeps counting past 1 while it holds its
/// end), its length in seconds at speed 1 and whether it loops.
/// </summary>
public readonly record struct AnimatorStateInfo(string name, float normalizedTime, float length, bool loop, float speed)
{
    public bool IsName(string stateName) => name == stateName;
}
