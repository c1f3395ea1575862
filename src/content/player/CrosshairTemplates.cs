using System.Numerics;
using Farlane.Engine.Maths;
using Farlane.Engine.Rendering;
using Farlane.Engine.Scene;
using Farlane.Weapons;

namespace Farlane.Content.Player;

/// <summary>
/// The hip-fire crosshair, "Crosshair": four ticks around the middle of the HUD, each in its own frame turned a
/// quarter from the last, so that moving every tick up its frame spreads them apart.
/// </summary>
public static class CrosshairTemplates
{
    public const string Crosshair = "Crosshair";

    /// <summary>A tick in HUD pixels: long and thin, with a dark rim so it reads on snow and on shadow.</summary>
    const int TickWidth = 6, TickLength = 26, Rim = 1;

    /// <summary>The HUD sits this far in front of its camera.</summary>
    const float HudPlane = 10f;

    static Sprite? tick;
    static readonly Lock drawing = new();

    public static void Register() => Templates.Register(Crosshair, Make);

    static SceneObject Make()
    {
        var root = new SceneObject(Crosshair) { Layer = CameraRigTemplates.HudLayer };
        root.Transform.LocalPosition = new Vector3(0f, 0f, HudPlane);
        var ticks = new SpriteRenderer[4];
        for (var i = 0; i < ticks.Length; i++)
        {
            var frame = new SceneObject("Frame" + i, root.Transform) { Layer = CameraRigTemplates.HudLayer };
            frame.Transform.LocalRotation = Angles.AngleAxis(90f * i, Vector3.UnitZ);
            var sprite = new SceneObject("Tick", frame.Transform) { Layer = CameraRigTemplates.HudLayer };
            ticks[i] = sprite.Add(new SpriteRenderer { Sprite = Tick(), Material = Material, CastShadows = false });
        }
        var centre = new SceneObject("ScopeCentre", root.Transform) { Layer = CameraRigTemplates.HudLayer };
        root.Add(new Weapons.Crosshair { sr = ticks, zoomedTr = centre.Transform });
        return root;
    }

    static Material? material;

    static Material Material => material ??= BuiltinMaterials.Sprite("crosshair");

    /// <summary>Off-white with a soft dark rim, its pivot at the inner end so the spread starts from the middle.</summary>
    static Sprite Tick()
    {
        lock (drawing)
        {
            if (tick is not null) return tick;
            int w = TickWidth + 2 * Rim, h = TickLength + 2 * Rim;
            var texture = new Texture2D("crosshair tick", w, h) { Mipmaps = false };
            for (var y = 0; y < h; y++)
                for (var x = 0; x < w; x++)
                {
                    var inside = x >= Rim && x < w - Rim && y >= Rim && y < h - Rim;
                    if (inside) texture.SetPixel(x, y, 240, 236, 226, 235);
                    else texture.SetPixel(x, y, 20, 22, 26, 150);
                }
            texture.Changed();
            return tick = new Sprite(texture, (0, 0, w, h), new Vector2(0.5f, 0f), PixelsPerUnit: 1f);
        }
    }
}
