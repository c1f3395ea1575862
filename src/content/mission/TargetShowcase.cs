using System.Numerics;
using Farlane.Content.Enemies;
using Farlane.Content.Screens;
using Farlane.Enemies;
using Farlane.Engine.Maths;
using Farlane.Engine.Rendering;
using Farlane.Engine.Scene;
using Farlane.Engine.Ui;

namespace Farlane.Content.Mission;

/// <summary>
/// The target's portrait beside the mission window: a stage far below every map where a copy of the mission's
/// enemy stands in three-quarter view, and the picture its camera draws, framed like the window. Each enemy id has
/// its own spot, set back by the creature's size so that it fills the frame.
/// </summary>
static class TargetShowcase
{
    public const float Width = 56 * Kit.Grid, Height = 46 * Kit.Grid;
    const int PicturePixels = 2;
    static readonly Vector3 Site = new(0f, -5000f, 0f);
    const float FieldOfView = 30f;

    /// <summary>How far a spot stands from the camera against the creature's length, and the least.</summary>
    const float DistancePerLength = 1.4f, NearestDistance = 3f;

    /// <summary>The head reaches out ahead of the hips: the spot stands aside by this share of the length to keep it in frame.</summary>
    const float HeadRoom = 0.1f;

    /// <summary>The creature turns its head towards the camera's left, so that its face and flank both show.</summary>
    const float Facing = 215f;

    static RenderTexture? picture;

    static RenderTexture Picture => picture ??= new RenderTexture("target showcase", (int)Width * PicturePixels, (int)Height * PicturePixels);

    /// <summary>The portrait, placed by the caller; the stage hangs under <paramref name="loaderRoot"/> and goes with the loader.</summary>
    public static DinoPresentation Make(Transform loaderRoot, Transform window)
    {
        var frame = Kit.Rect("target showcase", window);
        frame.Add(new Image { Sprite = KitSprites.Panel, Kind = ImageKind.Sliced, Color = Palette.Slate.WithAlpha(0.92f) });
        var view = Kit.Stretched("picture", frame.Transform, Kit.Grid);
        view.Add(new RawImage { Texture = Picture, PointerTarget = false });

        var stage = new SceneObject("showcase stage", loaderRoot);
        stage.Transform.Position = Site;
        var eye = new SceneObject("showcase camera", stage.Transform);
        eye.Add(new Camera
        {
            FieldOfView = FieldOfView, Near = 0.3f, Far = 120f, Clear = CameraClear.Color, Background = Color.Hex("#1E262E"),
            CullingMask = ~LayerMask.Of(Farlane.HudMenus.HudLayers.Hud), Target = Picture, Depth = -5,
        });
        var lamp = new SceneObject("showcase light", stage.Transform);
        lamp.Add(new Light());
        lamp.Add(new StageLight());
        stage.SetActive(false);
        frame.SetActive(false);
        return frame.Add(new DinoPresentation { dinoSpawnPos = Spots(stage.Transform) });
    }

    /// <summary>
    /// A spot for every model, at the index of the enemy id that wears it plainly; the loader is made before the
    /// tables load, so the spots come from the models, and a boss variant's id has none.
    /// </summary>
    static Transform?[] Spots(Transform stage)
    {
        var models = EnemyModels.Land.Concat(EnemyModels.Sea).ToArray();
        var spots = new Transform?[models.Max(static m => m.Id) + 1];
        foreach (var (id, species) in models)
        {
            var distance = MathF.Max(NearestDistance, species.Length * DistancePerLength);
            var spot = new SceneObject($"spot {id}", stage);
            // The camera looks a little down on the creature; the spot stands aside for the head that reaches ahead.
            spot.Transform.LocalPosition = new Vector3(species.Length * HeadRoom, -species.HipHeight * 0.9f, distance);
            spot.Transform.LocalRotation = Angles.FromEuler(new Vector3(0f, Facing, 0f));
            spots[id] = spot.Transform;
        }
        return spots;
    }
}

/// <summary>
/// The showcase's own light. The stage comes on as the showcase puts the map's sun out, so this takes the sun's
/// colour, strength and bearing and lights both the portrait and the map behind the mission window as the sun did;
/// its shadows reach as far as the sun's, so the creature's shadow falls on its stage.
/// </summary>
sealed class StageLight : Component
{
    Light? light;

    protected override void OnEnabled()
    {
        light ??= SceneObject.Require<Light>();
        if (Farlane.AudioFx.SceneGraphics.instance is { IsAlive: true, realtimeLight: { } sun })
        {
            light.Color = sun.Color;
            light.Intensity = sun.Intensity;
            light.ShadowDistance = sun.ShadowDistance;
            Transform.Rotation = sun.Transform.Rotation;
        }
    }
}
