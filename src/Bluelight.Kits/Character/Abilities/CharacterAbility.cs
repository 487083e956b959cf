using Bluelight.Engine;

namespace Bluelight.Kits.Character;

/// <summary>Something a character can be doing besides moving (driving, drawing a weapon), which <see cref="CharacterAbilities.StopAll"/> can end.</summary>
public abstract class CharacterAbility : Behaviour
{
    public abstract bool IsActive { get; }

    /// <summary>Ends what the ability is doing, at once; nothing when it is idle.</summary>
    public abstract void Stop();
}
