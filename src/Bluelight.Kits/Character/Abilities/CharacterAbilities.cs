using Bluelight.Engine;

namespace Bluelight.Kits.Character;

/// <summary>The character's abilities: the <see cref="CharacterAbility"/> components on its object.</summary>
public sealed class CharacterAbilities : Behaviour
{
    readonly List<CharacterAbility> found = [];

    public T? Get<T>() where T : CharacterAbility => GetComponent<T>();

    public IReadOnlyList<CharacterAbility> All
    {
        get
        {
            found.Clear();
            gameObject.GetComponents(found);
            return found;
        }
    }

    /// <summary>Ends everything the character is doing (dying, a cut-scene, a mission reset).</summary>
    public void StopAll()
    {
        foreach (var ability in All)
            if (ability.IsActive)
                ability.Stop();
    }
}
