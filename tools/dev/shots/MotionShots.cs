/*
 * Registers a still strip for every species and view, and builds it only when the shot's setup
 * runs. The body plan picks the view names and their clips, then Strip sets out eight copies of
 * the creature along Z, each frozen at a later moment of the same clip. Spacing and row height
 * come from the species' own measurements, and the floors, creatures and camera all use them, so
 * they must change together.
 */
using System.Numerics;
using Farlane.Content.Creatures;
using Farlane.Dev.Bench;
using Farlane.Engine.Animation;
using Farlane.Engine.Maths;
using Farlane.Engine.Rendering;
using Farlane.Engine.Scene;

namespace Farlane.Dev;

/// <summary>
/// Strips of a creature's clips, seen from its right side without perspective: eight moments of one clip in two
/// rows, each on its own ground, so steps, sways and falls can be judged frame against frame.
/// </summary>
static class MotionShots
{
    const int Columns = 4;
    const int Rows = 2;
    const float Gap = 1.15f;

    [Registers]
    static void Register()
    {
        foreach (var species in Bestiary.All)
            foreach (var (view, clip) in Views(species.Plan))
                Shots.Register($"creature-{species.Name}-{view}-strip", () => Strip(species, clip), settleSeconds: 0.1f, ShotSize.Parse("1920x1080"));
    }

    /// <summary>
    /// A swimmer's idle and walk views both show the slow swim, and a biped gets one extra view per
    /// pace, named by the clip in lower case.
    /// </summary>
    static (string View, string Clip)[] Views(BodyPlan plan) => plan switch
    {
        BodyPlan.Swimmer => [("idle", ClipNames.SwimSlow), ("walk", ClipNames.SwimSlow), ("run", ClipNames.SwimFast), ("attack", ClipNames.Bite), ("death", ClipNames.Death)],
        BodyPlan.Humanoid => [("idle", ClipNames.Idle), ("walk", ClipNames.Walk), ("run", ClipNames.Run), ("attack", ClipNames.Attack), ("death", ClipNames.DeadFront), ("fall", ClipNames.DeadGeneric)],
        BodyPlan.Biped => [("idle", ClipNames.Idle), ("walk", ClipNames.Walk), .. ClipNames.Paces.Select(p => (p.ToLowerInvariant(), p)), ("run", ClipNames.Run), ("attack", ClipNames.Attack), ("death", ClipNames.DieLeft)],
        _ => [("idle", ClipNames.Idle), ("walk", ClipNames.Walk), ("run", ClipNames.Run), ("attack", ClipNames.Attack), ("death", ClipNames.DieLeft)],
    };

    static void Strip(Species species, string clipName)
    {
        BuiltinShaders.EnsureRegistered();
        if (!Templates.Exists(species.Name)) CreatureTemplates.Register();
        RenderDemoScene.Morning();
        // Set after Morning, so that the haze stays at zero whatever the scene chose.
        Atmosphere.HazeDensity = 0f;
        var sun = new SceneObject("sun");
        sun.Transform.Rotation = Angles.FromEuler(40f, 60f, 0f);
        sun.Add(new Light { Color = Color.Hex("#FFE2B8"), Intensity = 2.6f, ShadowDistance = 200f });
        var set = ClipSet.For(species);
        var clip = set[clipName];
        var spacing = species.Length * Gap;
        // The taller of two estimates wins, so neither high hips nor a long body runs into the
        // next row: length 4 with hips at 1 gives max(2.6, 2.2) = 2.6, with hips at 0.5 max(1.3,
        // 2.2) = 2.2.
        var rowHeight = species.Plan == BodyPlan.Humanoid ? species.Length * 1.3f : MathF.Max(species.HipHeight * 2.6f, species.Length * 0.55f);
        var ground = BuiltinMaterials.Lit("strip ground", Color.White);
        for (var row = 0; row < Rows; row++)
        {
            var floor = new SceneObject($"ground {row}");
            floor.Add(new MeshRenderer
            {
                Mesh = RenderShapes.Box("strip ground", new Vector3(spacing * 2f, 0.1f, spacing * (Columns + 1)), Color.Hex("#9C8F6A"), new Vector3(spacing, -0.05f, 0f)),
                Material = ground,
            });
            floor.Transform.Position = new Vector3(0f, RowFloor(row, rowHeight), spacing * (Columns - 1) / 2f);
        }
        var frames = Rows * Columns;
        for (var k = 0; k < frames; k++)
        {
            // A looping clip ends where it starts, so its eight frames divide by 8 and stop at
            // 0.875; any other clip divides by 7, so the last frame shows its very end at 1.
            var share = clip.Loop ? (float)k / frames : (float)k / (frames - 1);
            var creature = Templates.Instantiate(species.Name);
            var row = k / Columns;
            // Frames 0 to 3 stand on row 0 at rowHeight, frames 4 to 7 on row 1 at height 0.
            creature.Transform.Position = new Vector3(0f, RowFloor(row, rowHeight), spacing * (k % Columns));
            var player = set.Equip(creature);
            // Speed 0 holds the pose while the settling steps run.
            player.Play(clipName, speed: 0f, normalizedTime: share);
        }
        var eye = new SceneObject("strip camera");
        var middle = new Vector3(0f, rowHeight * 0.92f, spacing * (Columns - 1) / 2f);
        eye.Transform.Position = middle + new Vector3(60f, 0f, 0f);
        eye.Transform.LookAt(middle);
        eye.Add(new Camera { Orthographic = true, OrthographicSize = MathF.Max(rowHeight, spacing * Columns / 3.4f) * 1.02f, Near = 1f, Far = 200f, Clear = CameraClear.Sky });
    }

    // Rows stack upwards from the bottom of the picture, the first at the bottom.
    static float RowFloor(int row, float rowHeight) => (Rows - 1 - row) * rowHeight;
}
