namespace Bluelight.Engine.Animation;

/// <summary>
/// What an <see cref="Animator"/> plays, as data shared by every animator that uses it: parameters,
/// and layers of states joined by transitions. States and transitions may be added at any time;
/// adding a parameter or a layer restarts the animators already using the controller.
/// </summary>
public sealed class AnimatorController(string name = "Controller")
{
    readonly List<AnimatorControllerParameter> parameterList = [];
    readonly Dictionary<string, int> parameterIndex = [];
    readonly List<AnimatorControllerLayer> layerList = [];

    public string name { get; } = name;

    public IReadOnlyList<AnimatorControllerParameter> parameters => parameterList;

    public IReadOnlyList<AnimatorControllerLayer> layers => layerList;

    /// <summary>Counts the changes that animators must restart for.</summary>
    internal int Version { get; private set; }

    public AnimatorControllerParameter AddParameter(string parameterName, AnimatorControllerParameterType type)
    {
        if (parameterIndex.ContainsKey(parameterName))
            throw new ArgumentException($"controller '{name}' already has a parameter '{parameterName}'", nameof(parameterName));
        var parameter = new AnimatorControllerParameter(parameterName, type);
        parameterIndex.Add(parameterName, parameterList.Count);
        parameterList.Add(parameter);
        Version++;
        return parameter;
    }

    public AnimatorControllerLayer AddLayer(string layerName, float defaultWeight = 1f)
    {
        var layer = new AnimatorControllerLayer(layerName, Math.Clamp(defaultWeight, 0f, 1f));
        layerList.Add(layer);
        Version++;
        return layer;
    }

    /// <summary>The parameter's index, or -1.</summary>
    public int IndexOfParameter(string parameterName) => parameterIndex.GetValueOrDefault(parameterName, -1);
}
