namespace Bluelight.Engine.Animation;

public enum AnimatorControllerParameterType
{
    Float,
    Int,
    Bool,

    /// <summary>A bool that the transition it lets through clears again.</summary>
    Trigger,
}
