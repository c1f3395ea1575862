/*
 * Turns a ScopeDesign into meshes by adding simple turned, block and slab parts to one Solid.
 * Build lays out the tube along Z, then hands the same Solid to Turrets and Rings, which must add
 * their parts before it becomes the body mesh. The eyepiece lens goes into a Solid of its own,
 * because ScopeTemplates later gives that disc a different mesh and material to show the scope
 * picture. Sizes are radii and offsets in metres, with the ring feet at Y = 0.
 */
using System.Numerics;
using Farlane.Content.Modelling;
using static Farlane.Content.Guns.Kit;

namespace Farlane.Content.Guns;

// The game has a namespace of this name; inside a namespace the alias wins over it.
using Profile = Farlane.Content.Modelling.Profile;

/// <summary>Builds a scope from its design: turned tube and bells, turrets, rings with their clamps, and lenses.</summary>
public static class ScopeBuilder
{
    const int TubeSides = 28;
    /// <summary>
    /// The bell's recess ends 3 mm deeper than this, 7 mm behind the rim, while the lens's front
    /// face lies 6 mm behind it, so the glass stands 1 mm clear of the recess floor.
    /// </summary>
    const float LensInset = 0.004f;

    public static ScopeModel Build(ScopeDesign d)
    {
        // Depends on the grade alone, so a design gets the same seed on every build and each grade
        // a different one.
        var seed = 104729 * d.Grade;
        var h = d.Height;
        // Puts 45% of the length behind the origin and 55% ahead: a 0.3 scope runs from -0.135 to
        // 0.165, before any sunshade.
        var rear = -d.Length * 0.45f;
        var front = rear + d.Length;
        var body = new Solid();
        var t = d.Tube;
        var eyeEnd = rear;
        var objEnd = front + d.Sunshade;
        // Points are (z, radius) from eye to objective. The last two turn inward and back to
        // hollow the front bell. Length must stay above 0.195, or the front taper starts before
        // the rear one has ended.
        body.Add(Turned(d.Look, seed, TubeSides,
            (eyeEnd, d.Ocular * 0.92f), (eyeEnd + 0.004f, d.Ocular), (eyeEnd + 0.05f, d.Ocular), (eyeEnd + 0.052f, d.Ocular * 0.96f), (eyeEnd + 0.07f, d.Ocular * 0.9f),
            (eyeEnd + 0.09f, t * 1.05f), (eyeEnd + 0.095f, t), (front - 0.1f, t), (front - 0.06f, d.Objective * 0.97f), (front - 0.004f, d.Objective),
            (objEnd, d.Objective), (objEnd, d.Objective * 0.86f), (objEnd - LensInset - 0.003f, d.Objective * 0.86f)), At(0f, h, 0f));
        // The magnification ring on the eyepiece, knurled by a few raised bands.
        for (var k = 0; k < 5; k++)
            body.Add(Turned(d.Accent == Look.Brass ? d.Look : Look.Rubber, seed, TubeSides, (0f, d.Ocular * 0.935f), (0.003f, d.Ocular * 0.935f)), At(0f, h, eyeEnd + 0.055f + k * 0.0045f));
        // Covers the joint between bell and sunshade with a band 1.5% wider; with no sunshade
        // there is no joint to mark.
        if (d.Sunshade > 0f) body.Add(Turned(d.Accent, seed, TubeSides, (front - 0.002f, d.Objective * 1.015f), (front + 0.004f, d.Objective * 1.015f)), At(0f, h, 0f));
        // Lenses sit a little inside the bells, where they catch the light.
        body.Add(Turned(Look.Lens, seed, TubeSides, (0f, d.Objective * 0.85f), (0.002f, d.Objective * 0.85f)), At(0f, h, objEnd - LensInset - 0.004f));
        Turrets(body, d, seed);
        Rings(body, d, seed);
        var eyeLens = Turned(Look.Lens, seed, TubeSides, (0f, d.Ocular * 0.84f), (0.0015f, d.Ocular * 0.84f));
        var eyepiece = new Solid().Add(eyeLens, At(0f, 0f, -0.0005f));
        // AddonTop lies 0.2 of the tube radius above the turret's real top, since the turret
        // starts at 0.8 of that radius.
        return new ScopeModel(d, body.ToMesh(d.Name), [.. body.Finishes], eyepiece.ToMesh(d.Name + ".eyepiece"))
        {
            EyepieceAt = new Vector3(0f, h, eyeEnd),
            ObjectiveAt = new Vector3(0f, h, objEnd),
            AddonTop = new Vector3(0f, h + t + d.Turret, 0f),
        };
    }

    static void Turrets(Solid body, ScopeDesign d, int seed)
    {
        var h = d.Height;
        var t = d.Tube;
        // Gives 9 mm for grade 1, then 14 mm and 15 mm for grades 2 and 3.
        var r = d.Grade == 1 ? 0.009f : 0.012f + 0.001f * d.Grade;
        var saddle = Block(new Vector3(-t * 1.05f, h - t * 0.4f, -0.022f), new Vector3(t * 1.05f, h + t * 1.1f, 0.022f), d.Look, seed, Edge.Round, 0.006f);
        body.Add(saddle);
        var cap = d.Turret;
        var turret = Turned(d.Look, seed, 24, (0f, r * 0.8f), (cap * 0.3f, r * 0.8f), (cap * 0.32f, r), (cap * 0.95f, r), (cap, r * 0.9f));
        // The bands start at 0.4 of the cap's height and the last ends at 0.9, inside the
        // full-width part that runs from 0.32 to 0.95.
        if (d.Grade > 1)
            for (var k = 0; k < 6; k++) turret.Add(Turned(d.Accent, seed, 24, (0f, r * 1.03f), (cap * 0.05f, r * 1.03f)), Matrix4x4.CreateTranslation(0f, 0f, cap * (0.4f + k * 0.09f)));
        // Both turrets start inside the saddle, which reaches past the tube's radius, so no gap
        // shows at their base.
        var up = Kit.Along(new Vector3(0f, h + t * 0.8f, 0f), new Vector3(0f, h + 1f, 0f));
        var right = Kit.Along(new Vector3(t * 0.8f, h, 0f), new Vector3(1f, h, 0f));
        body.Add(turret, up);
        body.Add(turret, right);
        if (d.Parallax)
        {
            var knob = Turned(d.Look, seed, 24, (0f, r * 0.7f), (cap * 0.6f, r * 0.7f), (cap * 0.62f, r * 0.9f), (cap * 0.9f, r * 0.9f));
            body.Add(knob, Kit.Along(new Vector3(-t * 0.8f, h, 0f), new Vector3(-1f, h, 0f)));
        }
    }

    static void Rings(Solid body, ScopeDesign d, int seed)
    {
        var h = d.Height;
        var t = d.Tube;
        foreach (var z in (ReadOnlySpan<float>)[-d.RingSpan * 0.5f, d.RingSpan * 0.5f])
        {
            body.Add(Turned(d.Look, seed, TubeSides, (z - 0.0085f, t * 1.28f), (z + 0.0085f, t * 1.28f)), At(0f, h, 0f));
            // The post narrows upward and ends 0.6 of a tube radius below the axis, buried in the
            // tube.
            body.Add(Slab(Profile.Of((z - 0.011f, 0f, 0f), (z + 0.011f, 0f, 0f), (z + 0.0085f, h - t * 0.6f, 0.002f), (z - 0.0085f, h - t * 0.6f, 0.002f)), 0.012f, d.Look, seed, Edge.Chamfer, 0.0015f));
            body.Add(Turned(Look.Steel, seed, 8, (0f, 0.0025f), (0.004f, 0.0025f)), Kit.Along(new Vector3(t * 1.25f, h + t * 0.5f, z), new Vector3(1f, h + t * 0.5f, z)));
            body.Add(Block(new Vector3(-0.016f, 0.003f, z - 0.006f), new Vector3(0.016f, 0.011f, z + 0.006f), d.Look, seed));
        }
    }
}
