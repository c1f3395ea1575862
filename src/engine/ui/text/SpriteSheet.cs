namespace Farlane.Engine.Ui;

/// <summary>The sprites that text shows inline by number or by name, such as key caps and currency icons.</summary>
public sealed class SpriteSheet(string name, IReadOnlyList<Sprite> sprites)
{
    /// <summary>The sheet for text that names none.</summary>
    public static SpriteSheet? Default { get; set; }

    public string Name { get; } = name;
    public IReadOnlyList<Sprite> Sprites { get; } = sprites;

    public Sprite? Find(int index, string? name)
    {
        if (name is null) return index >= 0 && index < Sprites.Count ? Sprites[index] : null;
        foreach (var sprite in Sprites)
            if (sprite.Name == name) return sprite;
        return null;
    }
}
