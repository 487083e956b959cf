/*
 * Holds the front end's catalogue to the officer templates: the weapons must be the same gun
 * objects at the same indices, since the stored index doubles as the equip slot, and the officers
 * the same names in the same order.
 */
using Bluelight.Game.Characters;
using Bluelight.Game.Frontend;

namespace Bluelight.Game.Tests.Frontend;

public class CatalogueTests
{
    [Fact]
    public void The_store_lists_the_officers_guns_in_slot_order_so_the_stored_index_is_the_equip_slot()
    {
        Assert.Equal(OfficerTemplates.Guns.Count, FrontendCatalogue.Weapons.Count);
        for (var i = 0; i < FrontendCatalogue.Weapons.Count; i++)
            Assert.Same(OfficerTemplates.Guns[i], FrontendCatalogue.Weapons[i].Gun);
    }

    [Fact]
    public void Every_officer_the_carousel_shows_is_one_the_city_can_spawn()
    {
        var names = OfficerTemplates.OfficerNames.ToList();
        Assert.Equal(names, FrontendCatalogue.Officers.Select(o => o.Look.Name));
    }
}
