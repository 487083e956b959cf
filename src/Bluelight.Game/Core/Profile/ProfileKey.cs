using System.Globalization;

namespace Bluelight.Game.Core.Profile;

/// <summary>A stored key: its exact text, its kind, what an absent key reads as, and the marker a flag is written with.</summary>
public abstract record ProfileKey(string Name, ProfileValueKind Kind)
{
    // Keys already told about in this run, so a bad value read every frame is logged once.
    static readonly RuntimeSlot<HashSet<string>> rejected = new(() => new(StringComparer.Ordinal));

    public bool IsPresent => PlayerPrefs.HasKey(Name);

    // The stored text; the generated form would read the store, which needs a running game.
    public sealed override string ToString() => Name;

    /// <summary>Logs, once per key in a run, that the stored value is not used and what is read instead.</summary>
    protected void Reject(string stored, object fallback)
    {
        if (rejected.Value.Add(Name))
            Log.Warning(string.Create(CultureInfo.InvariantCulture, $"Stored \"{Name}\" {stored}; it reads as {fallback}"));
    }
}
