/*
 * Chooses between two sleeve lengths, Long being the default value 0.
 */
namespace Bluelight.Game.Prefabs;

public enum Sleeves
{
    Long,
    Short,
}
