/*
 * Checks that the prefab catalogue can make each name it lists, as a template that is in no scene,
 * and refuses a name it does not know.
 */
using Bluelight.Game.Prefabs;

namespace Bluelight.Game.Tests.Prefabs;

public sealed class PrefabCatalogueTests
{
    [Fact]
    public void EveryNameMakesATemplateCarryingThatName()
    {
        var names = PrefabCatalogue.Names.ToList();

        // These samples keep the loop below from passing on an empty or shortened list of names.
        Assert.Contains("PoliceOfficerOne", names);
        Assert.Contains("PoliceCar", names);
        Assert.Contains("Tree.Conifer", names);
        Assert.Contains("Flats", names);
        foreach (var name in names)
        {
            var template = PrefabCatalogue.Create(name);
            Assert.Equal(name, template.name);
            Assert.Null(template.scene);
        }
    }

    [Fact]
    public void AnUnknownNameIsRefused()
    {
        Assert.False(PrefabCatalogue.Contains("Spaceship"));
        var error = Assert.Throws<KeyNotFoundException>(() => PrefabCatalogue.Create("Spaceship"));
        Assert.Contains("Spaceship", error.Message);
    }
}
