namespace Varok.Templates.Units;

/// <summary>Builds a unit from its row of the <see cref="Roster"/>.</summary>
public static class UnitTemplates
{
    /// <summary>About a common body, whatever the size, so that even a boss can close in on its target.</summary>
    private const float AgentRadius = 0.28f;

    /// <summary>Heroes who shoot need not close in, and keep enough room to be told apart in a large party.</summary>
    private const float ShootingHeroAgentRadius = 0.52f;

    public static void Register()
    {
        foreach (var design in Roster.All)
            Catalogue.Store.RegisterTemplate(design.Key, () => Build(design));
    }

    private static SceneObject Build(UnitDesign design)
    {
        var (model, muzzle) = UnitModel.Build(design);
        var (canvas, bar) = HealthBar.Build(design);
        var room = design is { Side: Side.Hero, Attack.IsMelee: false } ? ShootingHeroAgentRadius : AgentRadius;
        var agent = design.IsBuilding ? null : new NavAgent { Radius = room };
        var body = design.IsBuilding ? null : new Body { StopsAtWalls = true };
        MBaseObj unit = (design.Side, design.IsBuilding) switch
        {
            (Side.Hero, true) => new MHeroBuildingObj { hpBar = bar },
            (Side.Hero, false) => new MHeroObj { hpBar = bar, firePos = muzzle, agent = agent, rigidBody2d = body },
            (_, true) => new MEnemyBuildingObj { hpBar = bar, firePos = muzzle },
            (_, false) => new MEnemyObj { hpBar = bar, firePos = muzzle, agent = agent, rigidBody2d = body },
        };

        // The unit comes first, since every search looks it up on the object of each collider that it finds.
        var root = new SceneObject(design.Name, model, canvas) { Layer = GameConfig.UnitLayer }
            .With(unit, new CircleCollider { Radius = design.Radius }, new SortGroup(SortingLayer.Foreground));
        if (agent is not null && body is not null)
            root.With(agent, body);
        if (design.Side == Side.Hero)
            root.With(new PartingSmoke(unit, design.IsBuilding ? DeathEffects.Ruin : DeathEffects.Hero));
        return root;
    }
}
