/*
 * Choices of hat for a character; an unset value means None.
 */
namespace Bluelight.Game.Prefabs;

public enum Headwear
{
    None,
    PoliceCap,
    BaseballCap,
}
