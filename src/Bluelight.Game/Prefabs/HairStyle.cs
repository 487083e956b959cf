/*
 * Choices of hair for a character; an unset value means Bald.
 */
namespace Bluelight.Game.Prefabs;

public enum HairStyle
{
    Bald,
    Short,
    Long,
    Bun,
    Ponytail,
}
