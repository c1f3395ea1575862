using Farlane.Core;
using Farlane.Engine.Ui;

namespace Farlane.Data;

/// <summary>A named set of sprites that interface components pick from by name or by position.</summary>
public class SpriteReferencerSO
{
    public DictionaryStringSprite sprites = new();

    public Sprite? GetSprite(string name) => sprites.TryGetValue(name, out var sprite) ? sprite : null;

    public Sprite? GetSprite(int index) => sprites.Get(index);

    public bool TryGetSprite(string name, out Sprite? color)
    {
        var found = sprites.TryGetValue(name, out color);
        if (!found) color = null;
        return found;
    }
}
