/*
 * Lists head coverings; None comes first, making it the default value.
 */
namespace Bluelight.Game.Content.Prefabs;

public enum Headwear
{
    None,
    PoliceCap,
    BaseballCap,
}
