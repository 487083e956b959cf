/*
 * Lists leg clothing; Trousers comes first, making it the default value.
 */
namespace Bluelight.Game.Content.Prefabs;

public enum LegWear
{
    Trousers,
    Shorts,
    Skirt,
}
