using Bluelight.Game.Core.Profile;

namespace Bluelight.Game.Core.Settings;

/// <summary>
/// The officer the player goes on duty as, kept as the stored index ("LastSelected") into the
/// officers' names; an index the list does not have (an older or edited profile) reads as the first.
/// </summary>
public sealed class ChosenOfficer(IReadOnlyList<string> names)
{
    readonly IntKey stored = ProfileKeys.LastSelected with { Max = names.Count - 1 };

    /// <summary>Raised with the new officer's name when a choice changes it.</summary>
    public event Action<string>? Changed;

    public int Index => stored.Get();

    /// <summary>The officer's name, which is also the name of its template in the city.</summary>
    public string Name => names[Index];

    /// <summary>Chooses the officer called <paramref name="name"/>; a name not in the list changes nothing.</summary>
    public void Choose(string name)
    {
        var index = IndexOf(name);
        if (index < 0)
            return;
        var before = Index;
        stored.Set(index);
        if (index != before)
            Changed?.Invoke(name);
    }

    int IndexOf(string name)
    {
        for (var i = 0; i < names.Count; i++)
            if (names[i] == name)
                return i;
        return -1;
    }
}
