namespace Varok.Templates.Effects;

/// <summary>Registers the shots, hits and deaths under the keys that the tables name them by.</summary>
public static class EffectTemplates
{
    public static void Register()
    {
        Projectiles.Register();
        HitEffects.Register();
        DeathEffects.Register();
        Catalogue.Store.RegisterTemplate("Hit/strike", TapStrike.Build);
        AssetStore.BuiltIn.RegisterTemplate("Death/boss", BossDeath.Build);
    }
}
