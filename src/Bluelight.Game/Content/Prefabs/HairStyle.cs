/*
 * Lists hair shapes; Bald comes first, making it the default value.
 */
namespace Bluelight.Game.Content.Prefabs;

public enum HairStyle
{
    Bald,
    Short,
    Long,
    Bun,
    Ponytail,
}
