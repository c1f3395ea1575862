using System.Numerics;
using Farlane.Content.Screens;
using Farlane.Engine.Maths;
using Farlane.Engine.Rendering;
using Farlane.Engine.Scene;
using Farlane.Engine.Ui;
using Farlane.HudMenus;

namespace Farlane.Content.Hud;

/// <summary>
/// The scope overlay: the eyepiece picture and reticle, black beyond the housing however far the picture shrinks,
/// and the magnification written under the lens. The picture is the part the zoom animation scales.
/// </summary>
static class ScopeOverlay
{
    /// <summary>Enough black beyond the housing to cover the screen at the smallest scale the zoom starts from.</summary>
    const float Margin = 30f;

    public static (SceneObject Scope, Transform Picture) Make(Transform camera)
    {
        var scope = HudControls.Layered("scope", camera);
        var picture = HudControls.Layered("scope picture", scope.Transform);
        Sprite(picture, "eyepiece", ScopeArt.Lens, Vector2.Zero, null, HudOrder.Scope);
        Sprite(picture, "reticle", ScopeArt.Reticle, Vector2.Zero, null, HudOrder.Scope + 1);
        var edge = ScopeArt.Lens.Size.X / 2f;
        foreach (var side in new[] { Vector2.UnitX, -Vector2.UnitX, Vector2.UnitY, -Vector2.UnitY })
        {
            var size = side.X != 0 ? new Vector2(Margin, 2 * (edge + Margin)) : new Vector2(2 * edge, Margin);
            Sprite(picture, "housing", HudArt.White, side * (edge + Margin / 2f - 0.01f), size, HudOrder.Scope, Color.FromSrgb(0.016f, 0.02f, 0.024f));
        }
        ScopeEnemyPanel.Make(picture.Transform);
        scope.Add(new ScopeLens { radius = ScopeArt.LensRadius, picture = picture.Transform });
        return (scope, picture.Transform);
    }

    static void Sprite(SceneObject parent, string name, Engine.Rendering.Sprite sprite, Vector2 at, Vector2? size, int order, Color? tint = null)
    {
        var o = HudControls.Layered(name, parent.Transform);
        o.Transform.LocalPosition = new Vector3(at, 0f);
        o.Add(new SpriteRenderer { Sprite = sprite, Size = size, SortingOrder = order, Material = HudControls.GreyMaterial, Color = tint ?? Color.White });
    }
}
