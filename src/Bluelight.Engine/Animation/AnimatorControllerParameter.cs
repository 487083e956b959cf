namespace Bluelight.Engine.Animation;

/// <summary>A named value the controller's transitions test, with the value an animator starts with.</summary>
public sealed class AnimatorControllerParameter(string name, AnimatorControllerParameterType type)
{
    public string name { get; } = name;

    public AnimatorControllerParameterType type { get; } = type;

    public float defaultFloat;

    public int defaultInt;

    public bool defaultBool;
}
