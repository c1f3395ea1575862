using System.Numerics;
using Farlane.Content.Guns;
using Farlane.Engine.Maths;
using Farlane.Engine.Scene;
using Farlane.KillcamQte;

namespace Farlane.Content.Mission;

/// <summary>
/// The post-game's hunter: "PostGameHeroWin" raises his rifle to the sky, "PostGameHeroLose" hangs his head with the
/// muzzle at the ground, and "PostGameHeroDiver" floats with his empty hands for either end. The land figures hold
/// every rifle on the one mount in their hands, as the cinematic cuts do.
/// </summary>
public static class PostGameHeroes
{
    public const string Win = "PostGameHeroWin";
    public const string Lose = "PostGameHeroLose";
    public const string Diver = "PostGameHeroDiver";

    const int GunCount = 15;

    /// <summary>Degrees the back bends up (the rifle with it) and the head nods, by pose; positive raises.</summary>
    readonly record struct Pose(float Back, float Head);

    static readonly Pose Raised = new(Back: 38f, Head: 14f);
    static readonly Pose Bowed = new(Back: -34f, Head: -30f);

    /// <summary>The spine takes this share of the bend and the chest the rest, so the back curves rather than folds.</summary>
    const float SpineShare = 0.4f;

    public static void Register()
    {
        Templates.Register(Win, () => Make(Win, FigureTemplates.Hunter, Raised));
        Templates.Register(Lose, () => Make(Lose, FigureTemplates.Hunter, Bowed));
        Templates.Register(Diver, () => Make(Diver, FigureTemplates.Diver, pose: null));
    }

    static SceneObject Make(string name, string figure, Pose? pose)
    {
        var body = Templates.Instantiate(figure);
        body.Name = name;
        if (pose is not { } p) return body;
        Bend(body, HunterBones.Spine, p.Back * SpineShare);
        Bend(body, HunterBones.Chest, p.Back * (1f - SpineShare));
        Bend(body, HunterBones.Head, p.Head);
        var mount = body.Transform.FindDeep(HunterBones.GunMount)
            ?? throw new InvalidOperationException($"The hunter figure has no \"{HunterBones.GunMount}\" for the post-game's rifle.");
        body.Add(new Hero { weaponTransforms = [.. Enumerable.Repeat(mount, GunCount)] });
        return body;
    }

    static void Bend(SceneObject body, string boneName, float degrees)
    {
        var bone = body.Transform.FindDeep(boneName)
            ?? throw new InvalidOperationException($"The hunter figure has no bone named \"{boneName}\", which the post-game pose bends.");
        bone.LocalRotation *= Angles.AngleAxis(degrees, Vector3.UnitX);
    }
}
