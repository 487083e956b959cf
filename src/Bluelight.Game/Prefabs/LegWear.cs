/*
 * Choices of clothing for the legs; an unset value means Trousers.
 */
namespace Bluelight.Game.Prefabs;

public enum LegWear
{
    Trousers,
    Shorts,
    Skirt,
}
