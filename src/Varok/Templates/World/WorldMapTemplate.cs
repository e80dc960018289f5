namespace Varok.Templates.World;

/// <summary>The world map: the painted country, and all that moves or can be tapped on it.</summary>
public static class WorldMapTemplate
{
    public static WorldMap Create()
    {
        var land = new SceneObject("Land").With(new SortGroup(SortingLayer.Default, -1)).Attach(new LandView());

        return new SceneObject("WorldMap", land.Owner, GiftShip.Create(), Omens.CloudCover(), Omens.Storm())
            .Add(Sights.All())
            .Add(Country.Provinces.Select(province => Territory.Tile(province, land)))
            .Add(Country.Provinces.Select(Territory.Trophies))
            .Add(Country.Provinces.Select(StageSlot.Create))
            .Attach(new WorldMap());
    }
}
