using System.Numerics;
using Farlane.Content.Guns;
using Farlane.Engine.Animation;
using Farlane.Engine.Maths;
using Farlane.Engine.Rendering;
using Farlane.Engine.Scene;
using Farlane.KillcamQte;

namespace Farlane.Content.Player;

/// <summary>
/// The hero's bodies for the cinematic cuts, "HunterAvatar" and "HunterAvatarDiver": the hunter figure with its clip
/// player, and the aim clips that raise and lower the rifle by bending the spine and the chest.
/// </summary>
public static class AvatarTemplates
{
    public const string Land = "HunterAvatar";
    public const string Diver = "HunterAvatarDiver";

    /// <summary>The aim clip runs from the highest elevation at its start to the lowest at its end.</summary>
    const float HighestAim = HeroAim.HighestAim, LowestAim = HeroAim.LowestAim;

    /// <summary>The spine takes this share of the bend and the chest the rest, so the back curves rather than folds.</summary>
    const float SpineShare = 0.4f;

    const int GunCount = 15;

    static AnimationClip[]? aimClips;
    static readonly Lock building = new();

    public static void Register()
    {
        Templates.Register(Land, () => Make(Land, FigureTemplates.Hunter));
        Templates.Register(Diver, () => Make(Diver, FigureTemplates.Diver));
    }

    /// <summary>The aim clip of gun id n at element n - 1; every rifle is shouldered alike, so they share the bend.</summary>
    public static AnimationClip[] AimClips(Transform bodyRoot)
    {
        lock (building)
        {
            if (aimClips is not null) return aimClips;
            var spine = bodyRoot.FindDeep(HunterBones.Spine) ?? throw Missing(HunterBones.Spine);
            var chest = bodyRoot.FindDeep(HunterBones.Chest) ?? throw Missing(HunterBones.Chest);
            var clips = new AnimationClip[GunCount];
            for (var id = 1; id <= GunCount; id++)
                clips[id - 1] = new AnimationClip(HeroAim.AimClipPrefix + id, 1f)
                    .Rotation(PathOf(spine, bodyRoot), Bend(spine, SpineShare))
                    .Rotation(PathOf(chest, bodyRoot), Bend(chest, 1f - SpineShare));
            return aimClips = clips;
        }
    }

    static RotationKey[] Bend(Transform bone, float share) =>
    [
        new(0f, bone.LocalRotation * Angles.AngleAxis(HighestAim * share, Vector3.UnitX)),
        new(1f, bone.LocalRotation * Angles.AngleAxis(LowestAim * share, Vector3.UnitX)),
    ];

    static SceneObject Make(string name, string figure)
    {
        var body = Templates.Instantiate(figure);
        body.Name = name;
        var anim = body.AddComponent<ClipPlayer>();
        body.Add(new HeroBody
        {
            anim = anim,
            mesh = body.Transform.Find("Body")?.SceneObject.GetComponent<Renderer>(),
            gunMount = body.Transform.FindDeep(HunterBones.GunMount),
        });
        return body;
    }

    static string PathOf(Transform bone, Transform root)
    {
        var path = bone.SceneObject.Name;
        for (var t = bone.Parent; t is not null && t != root; t = t.Parent) path = t.SceneObject.Name + "/" + path;
        return path;
    }

    static InvalidOperationException Missing(string bone) =>
        new($"The hunter figure has no bone named \"{bone}\", which the hero's aim bends.");
}
