namespace Varok.Engine.Graphics;

/// <summary>A set of sprites that are found by name.</summary>
public sealed class SpriteAtlas(IEnumerable<KeyValuePair<string, Sprite>> sprites)
{
    private readonly Dictionary<string, Sprite> byName = new(sprites);

    public Sprite? GetSprite(string name) => byName.GetValueOrDefault(name);
}
