using System.Numerics;
using Bluelight.Engine;

namespace Bluelight.Kits.Character;

/// <summary>The characters the game can put in the world, by name: each a template copied on <see cref="Create"/>.</summary>
public sealed class CharacterTemplates
{
    readonly Dictionary<string, GameObject> templates = new(StringComparer.Ordinal);

    public IEnumerable<string> Names => templates.Keys;

    /// <summary>Adds the template under <paramref name="name"/>, or replaces the one there.</summary>
    public void Register(string name, GameObject template)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        templates[name] = template;
    }

    public bool Contains(string name) => templates.ContainsKey(name);

    /// <summary>A copy of the named template at that pose, named after the registered name.</summary>
    public GameObject Create(string name, Vector3 position, Quaternion rotation)
    {
        if (!templates.TryGetValue(name, out var template))
            throw new KeyNotFoundException($"no character template '{name}' (known: {string.Join(", ", templates.Keys)})");
        var character = EngineObject.Instantiate(template, position, rotation);
        character.name = name;
        return character;
    }
}
