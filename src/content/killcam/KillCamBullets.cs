using System.Numerics;
using Farlane.Content.Guns;
using Farlane.Core;
using Farlane.Engine.Maths;
using Farlane.Engine.Rendering;
using Farlane.Engine.Scene;
using Farlane.KillcamQte;

namespace Farlane.Content.Killcam;

/// <summary>
/// The four bullets the kill-cam flies, named after their kinds: the fired bullet alone, a pointed copper jacket
/// over its lead, blown up so the eye can follow it, drawing a faint streak of disturbed air behind it. The crystal round's
/// streak glows cold blue; under water both leave a wake of bubbles.
/// </summary>
public static class KillCamBullets
{
    /// <summary>A real bullet is three centimetres long; the camera rides a third of a metre behind it.</summary>
    const float ShownScale = 3f;

    /// <summary>The bullet's base sits this far behind the flight's centre, so its point leads a hand's breadth ahead.</summary>
    const float SetBack = 0.005f;

    /// <summary>Seconds from the round's first sight until it is removed: past the longest flight and its orbit.</summary>
    const float RoundLifetime = 20f;

    /// <summary>The streak: metres behind the bullet's base, its width there, and how many crossed blades make it.</summary>
    const float StreakLength = 1.8f;
    const float StreakWidth = 0.022f;
    const int StreakBlades = 3;

    static readonly Color Air = Color.Hex("#FFF1DC");
    static readonly Color Ice = Color.Hex("#7FE3FF");
    static readonly Color Bubble = Color.Hex("#D8F4F4");

    static Material? streakMaterial;

    public static void Register()
    {
        Register(BaseKillCamSequence.BulletType.NormalBullet, crystal: false, underwater: false);
        Register(BaseKillCamSequence.BulletType.CrystalBullet, crystal: true, underwater: false);
        Register(BaseKillCamSequence.BulletType.UnderwaterBullet, crystal: false, underwater: true);
        Register(BaseKillCamSequence.BulletType.CrystalBulletUnderwater, crystal: true, underwater: true);
    }

    static void Register(BaseKillCamSequence.BulletType type, bool crystal, bool underwater)
    {
        var name = BaseKillCamSequence.TemplateOf(type);
        Templates.Register(name, () => Make(name, crystal, underwater));
    }

    static SceneObject Make(string name, bool crystal, bool underwater)
    {
        var root = new SceneObject(name);
        var round = Templates.Instantiate(GunTemplates.Bullet, root.Transform);
        round.Transform.SetLocalPose(new Vector3(0f, 0f, -SetBack), Quaternion.Identity);
        round.Transform.LocalScale = new Vector3(ShownScale);
        round.SetActive(true);
        var streak = new SceneObject("Trail", root.Transform);
        streak.Transform.LocalPosition = new Vector3(0f, 0f, -SetBack);
        streak.Add(new MeshRenderer
        {
            Mesh = Streak(name + " trail", crystal ? Ice.WithAlpha(0.4f) : Air.WithAlpha(underwater ? 0.08f : 0.12f)),
            Material = streakMaterial ??= StreakMaterial(),
        });
        if (underwater) new SceneObject("Wake", root.Transform).Add(Wake());
        // Each kill-cam flies a round of its own; this one goes once its flight and the orbit are long over.
        root.Add(new DestroyAfter { waitTIme = RoundLifetime });
        return root;
    }

    /// <summary>
    /// Crossed blades along -Z, widest at the bullet's base and fading to nothing behind: the streak stays whole at any
    /// speed, where puffs left once a step would string out into a row of dots.
    /// </summary>
    static Mesh Streak(string name, Color head)
    {
        var positions = new List<Vector3>();
        var colors = new List<Color>();
        var indices = new List<int>();
        // Each blade is clear at its edges and faint along its middle, so it reads as a soft streak and never as a plane.
        (float Along, float Width, float Alpha)[] rings = [(0f, 0.7f, 0.6f), (0.08f, 1f, 1f), (0.4f, 0.75f, 0.45f), (1f, 0.3f, 0f)];
        for (var b = 0; b < StreakBlades; b++)
        {
            var angle = b * MathF.PI / StreakBlades;
            var side = new Vector3(MathF.Cos(angle), MathF.Sin(angle), 0f) * StreakWidth;
            var at = positions.Count;
            foreach (var (along, width, alpha) in rings)
            {
                var centre = -StreakLength * along * Vector3.UnitZ;
                positions.AddRange([centre - side * width, centre, centre + side * width]);
                colors.AddRange([head.WithAlpha(0f), head.WithAlpha(head.A * alpha), head.WithAlpha(0f)]);
            }
            for (var r = 0; r + 1 < rings.Length; r++)
                for (var c = 0; c < 2; c++)
                {
                    var a = at + r * 3 + c;
                    indices.AddRange([a, a + 1, a + 4, a, a + 4, a + 3]);
                }
        }
        var normals = new Vector3[positions.Count];
        Array.Fill(normals, Vector3.UnitY);
        var mesh = new Mesh(name) { Positions = [.. positions], Normals = normals, Colors = [.. colors], Indices = [.. indices] };
        mesh.RecalculateBounds();
        return mesh;
    }

    static Material StreakMaterial()
    {
        var made = BuiltinMaterials.Unlit("kill-cam trail", Color.White);
        made.Blend = BlendMode.Alpha;
        made.Cull = CullMode.Off;
        made.DepthWrite = false;
        made.RenderQueue = RenderQueue.Transparent;
        return made;
    }

    static ParticleSystem Wake() => new()
    {
        Seed = 73, Looping = true, RateOverTime = 60f, StartLifetime = new(0.6f, 1.2f), StartSpeed = new(0.05f, 0.3f),
        StartSize = new(0.008f, 0.025f), StartColor = Bubble.WithAlpha(0.8f), GravityModifier = -0.1f, Drag = 3f,
        Shape = ParticleShape.Sphere(0.03f), WorldSpace = true, Material = BuiltinMaterials.Particles("kill-cam bubbles", additive: true),
    };
}
