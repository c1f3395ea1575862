using System.Numerics;
using Farlane.Content.Modelling;
using Farlane.Engine.Rendering;
using Farlane.Engine.Scene;
using Farlane.Weapons;

namespace Farlane.Content.Guns;

/// <summary>
/// The templates of the rifles ("Rifle1" to "Rifle15"), the scopes ("Scope1" to "Scope3"), the "Cartridge" and the
/// flying "Bullet", and the gun models shown outside the player's hands ("PostGameWeapon1" to "PostGameWeapon15"),
/// which mount their scope by scope id. A model is built the first time it is asked for and then shared by every copy.
/// </summary>
public static class GunTemplates
{
    /// <summary>A scope is mounted turned -90 degrees about X; its model inside is turned back, so it lies along the bore.</summary>
    static readonly Quaternion UnturnMount = Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI * 0.5f);

    static readonly Dictionary<int, RifleModel> rifles = [];
    static readonly Dictionary<int, ScopeModel> scopes = [];
    static readonly Lock building = new();

    public static void Register()
    {
        foreach (var rifle in Rifles.All) Templates.Register(rifle.Name, () => MakeRifle(RifleOf(rifle)));
        foreach (var scope in Scopes.All) Templates.Register(scope.Name, () => MakeScope(ScopeOf(scope)));
        Templates.Register(Cartridge, () => MakeRound(Cartridge, Ammunition.Cartridge));
        Templates.Register(Bullet, () => MakeRound(Bullet, Ammunition.Bullet));
        foreach (var gunId in GunRifles.GunIds) Templates.Register(ShownGun + gunId, () => MakeShownGun(gunId, RifleOf(GunRifles.Of(gunId))));
        FigureTemplates.Register();
        MuzzleEffects.Register();
    }

    public const string Cartridge = "Cartridge";
    public const string ShownGun = "PostGameWeapon";

    public const string Bullet = "Bullet";

    static readonly Dictionary<string, (Mesh Mesh, Finish[] Finishes)> rounds = [];

    static SceneObject MakeRound(string name, Func<Solid> build)
    {
        (Mesh Mesh, Finish[] Finishes) made;
        lock (building)
            if (!rounds.TryGetValue(name, out made))
            {
                var solid = build();
                rounds[name] = made = (solid.ToMesh(name), [.. solid.Finishes]);
            }
        var root = new SceneObject(name);
        Draw(root, made.Mesh, made.Finishes);
        return root;
    }

    public static RifleModel RifleOf(Rifle rifle)
    {
        lock (building)
        {
            if (!rifles.TryGetValue(rifle.Id, out var model)) rifles[rifle.Id] = model = RifleBuilder.Build(rifle);
            return model;
        }
    }

    public static ScopeModel ScopeOf(ScopeDesign scope)
    {
        lock (building)
        {
            if (!scopes.TryGetValue(scope.Grade, out var model)) scopes[scope.Grade] = model = ScopeBuilder.Build(scope);
            return model;
        }
    }

    static SceneObject MakeRifle(RifleModel model)
    {
        var root = new SceneObject(model.Rifle.Name);
        var holder = new SceneObject(RiflePoints.Holder, root.Transform).Transform;
        Draw(new SceneObject(RiflePoints.Model, holder), model.Body, model.BodyFinishes);
        var armature = new SceneObject(RiflePoints.Armature, holder).Transform;
        Draw(Point(RiflePoints.Bolt, armature, model.BoltPivot), model.Bolt, model.BoltFinishes);
        var magazine = Point(RiflePoints.Magazine, armature, model.MagazineWell).Transform;
        Draw(new SceneObject(RiflePoints.MagazineNormal, magazine), model.Magazine, model.MagazineFinishes);
        // The underwater magazine waits hidden; whichever one the mission does not want is taken away, and the
        // underwater one is then shown.
        var water = new SceneObject(RiflePoints.MagazineWater, magazine);
        Draw(water, model.WaterMagazine, model.WaterMagazineFinishes);
        water.SetActive(false);
        Point(RiflePoints.Muzzle, armature, model.Muzzle);
        var eject = Point(RiflePoints.Eject, armature, model.Eject);
        eject.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI * 0.4f);
        var slots = new Transform[model.ScopeSlots.Length];
        for (var i = 0; i < slots.Length; i++) slots[i] = Point(RiflePoints.ScopeSlots[i], armature, model.ScopeSlots[i]).Transform;
        new SceneObject(RiflePoints.ScopeIn, slots[0]);
        new SceneObject(RiflePoints.ScopeOut, slots[0]);
        Point(RiflePoints.GripRight, armature, model.GripRight);
        Point(RiflePoints.GripLeft, armature, model.GripLeft);
        return root;
    }

    static SceneObject MakeScope(ScopeModel model)
    {
        var root = new SceneObject(model.Design.Name);
        var body = new SceneObject(ScopePoints.Model, root.Transform);
        body.Transform.LocalRotation = UnturnMount;
        Draw(body, model.Body, model.BodyFinishes);
        Draw(Point(ScopePoints.Picture, body.Transform, model.EyepieceAt), model.Eyepiece, [Finish.Glass]);
        var glass = Point(ScopePoints.Glass, body.Transform, model.EyepieceAt);
        Draw(glass, model.Eyepiece, [Finish.Glass]);
        glass.SetActive(false);
        Point(ScopePoints.Effects, body.Transform, model.ObjectiveAt);
        Point(ScopePoints.AddonTop, body.Transform, model.AddonTop);
        return root;
    }

    /// <summary>A rifle as the menu, the post-game screen and the cuts show it, with its gun model component wired.</summary>
    static SceneObject MakeShownGun(int gunId, RifleModel model)
    {
        var root = new SceneObject(ShownGun + gunId);
        var rifle = MakeRifle(model);
        rifle.Transform.SetParent(root.Transform, false);
        var find = rifle.Transform;
        var slots = new Transform[RiflePoints.ScopeSlots.Length];
        for (var i = 0; i < slots.Length; i++) slots[i] = find.FindDeep(RiflePoints.ScopeSlots[i])!;
        root.Add(new GunPreview
        {
            gunID = gunId,
            scopeSlots = slots,
            scopeInHolder = find.FindDeep(RiflePoints.ScopeIn),
            scopeOutHolder = find.FindDeep(RiflePoints.ScopeOut),
            weaponHolder = find.FindDeep(RiflePoints.Holder),
            weaponRenderer = find.FindDeep(RiflePoints.Model)!.SceneObject.Require<MeshRenderer>(),
            weaponMagRenderer = find.FindDeep(RiflePoints.MagazineNormal)!.SceneObject.Require<MeshRenderer>(),
            weaponBoltRenderer = find.FindDeep(RiflePoints.Bolt)!.SceneObject.Require<MeshRenderer>(),
            barrelEnd = find.FindDeep(RiflePoints.Muzzle),
            hierarchyWeaponName = find.FindDeep(RiflePoints.Model),
            hierarchyArmatureName = find.FindDeep(RiflePoints.Armature),
        });
        return root;
    }

    static SceneObject Point(string name, Transform parent, Vector3 at)
    {
        var point = new SceneObject(name, parent);
        point.Transform.LocalPosition = at;
        return point;
    }

    /// <summary>Guns, scopes and rounds wear their finishes over the weapons' shader, whose rim the map tints.</summary>
    static void Draw(SceneObject obj, Mesh mesh, Finish[] finishes) =>
        obj.Add(new MeshRenderer { Mesh = mesh, Materials = FinishMaterials.For(finishes, Shaders.WeaponShader.Shader) });
}
