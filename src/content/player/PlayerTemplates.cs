using System.Numerics;
using Farlane.Content.Guns;
using Farlane.Engine.Rendering;
using Farlane.Engine.Scene;
using Farlane.KillcamQte;
using Farlane.Weapons;

namespace Farlane.Content.Player;

/// <summary>
/// The player of a mission, "Player": the look, the sideways step, the desktop's hands and the hero who holds the
/// gun. The gameplay gun goes into its "WeaponsHolder"; the rig's first-person cameras ride on its "Eye".
/// </summary>
public static class PlayerTemplates
{
    public const string Player = "Player";
    public const string WeaponsHolder = "WeaponsHolder";
    public const string Eye = "Eye";

    /// <summary>The eye behind the scope, from the rifle's origin at its trigger.</summary>
    static readonly Vector3 EyeFromTrigger = new(0f, 0.07f, -0.2f);

    public static void Register()
    {
        Templates.Register(Player, MakePlayer);
        CameraRigTemplates.Register();
        AvatarTemplates.Register();
    }

    static SceneObject MakePlayer()
    {
        var root = new SceneObject(Player);
        var sway = new SceneObject("Sway", root.Transform).Add(new CamSway());
        var holder = new SceneObject(WeaponsHolder, root.Transform);
        holder.Transform.LocalPosition = HunterFigure.GunAt;
        var eye = new SceneObject(Eye, holder.Transform);
        eye.Transform.LocalPosition = EyeFromTrigger;
        var hero = new SceneObject("Hero", root.Transform).Add(new HeroAim
        {
            normalBody = AvatarTemplates.Land,
            underwaterBody = AvatarTemplates.Diver,
            aimClips = AvatarTemplates.AimClips(Templates.Get(FigureTemplates.Hunter).Prototype.Transform),
        });
        var look = root.Add(new FPSController { heroAim = hero, swayController = sway, weaponHolder = holder.Transform, eye = eye.Transform });
        hero.fpsController = look;
        root.Add(new PlayerMoveController());
        root.Add(new FPSInputController { FPSmotor = look });
        return root;
    }
}
