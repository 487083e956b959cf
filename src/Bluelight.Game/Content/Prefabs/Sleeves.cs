/*
 * Lists sleeve lengths; Long comes first, making it the default value.
 */
namespace Bluelight.Game.Content.Prefabs;

public enum Sleeves
{
    Long,
    Short,
}
