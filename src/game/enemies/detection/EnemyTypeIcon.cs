using Farlane.Core;
using Farlane.Data;
using Farlane.Engine.Scene;

namespace Farlane.Enemies;

/// <summary>A window's mark of whether a mission's target is prey or a hunter; the sprites are kept under the kinds' names.</summary>
public sealed class EnemyTypeIcon : Component
{
    public SpriteReferencerSO sprites = new();
    public UIImageController? icon;

    public void SetImage(TypesOfEnemies type) => icon?.SetSprite(sprites.GetSprite(type.ToString()));

    public void Enable() => icon?.Show();

    public void Disable() => icon?.Hide();
}
