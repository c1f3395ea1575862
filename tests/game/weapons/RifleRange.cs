/*
 * Builds the loaded rifle that weapon tests play with and steps the game loop for them. Controller
 * boots the stage and sets the profile, tutorial and control state; Load then runs the gun's
 * loading routine on that controller, and Rifle chains the two. A test that needs a HUD or camera
 * rig in place before the gun calls Controller and Load itself.
 */
using Farlane.Engine;
using Farlane.Engine.Scene;
using Farlane.HudMenus;
using Farlane.Missions;
using Farlane.Profile;
using Farlane.Tests.Support;
using Farlane.Weapons;
using Xunit;

namespace Farlane.Tests.Game.Weapons;

/// <summary>A shipped rifle loaded by a gun controller on an empty stage, past the tutorial, with a fresh profile.</summary>
static class RifleRange
{
    /// <summary>The farm rifle: bolt time 1.3 s.</summary>
    public const int GunId = 2;
    public const float BoltTime = 1.3f;

    public static WeaponStats Stats(int magazine, float maxZoom = 4f, int scopeId = 1) => new()
    {
        gunID = GunId,
        scopeID = scopeId,
        scopeSlot = 0,
        boltTime = BoltTime,
        boltSpeed = 1f,
        shootSpeed = 1f,
        reloadZoomedSpeed = 1f,
        reloadUnzoomedSpeed = 1.2f,
        gunStats = new BaseGunStats { magazineSize = magazine, maxZoom = maxZoom, damage = 100f, stability = 30f },
    };

    public static GunController Controller()
    {
        Headless.Boot(withContent: true);
        PlayerPrefsController.prefsContainer = new PrefsContainer();
        TutorialManager.step = TutorialStep.TutorialFinished;
        GameController.inGameControlActive = true;
        var holder = new SceneObject("WeaponsHolder");
        var controller = new SceneObject("GunController").Add(new GunController { weaponsHolder = holder.Transform, fpsCamHolder = holder.Transform });
        return controller;
    }

    public static Weapon Load(GunController controller, WeaponStats stats)
    {
        // The routine only advances as the loop steps, so the gun is returned after CurrentGun is
        // both alive and initialized, or the test fails at 2 s.
        controller.StartRoutine(controller.LoadGun(stats, null));
        StepUntil("the rifle is loaded", () => controller.CurrentGun.IsAlive && controller.CurrentGun!.initialized, 2f);
        return controller.CurrentGun!;
    }

    public static Weapon Rifle(int magazine, float maxZoom = 4f) => Load(Controller(), Stats(magazine, maxZoom));

    /// <summary>Steps until <paramref name="condition"/> holds, failing with <paramref name="what"/> after <paramref name="seconds"/> of game time.</summary>
    public static void StepUntil(string what, Func<bool> condition, float seconds)
    {
        // The step count is cut to a whole number. The condition is tested before each step, so
        // one that already holds costs no step, and once more after the last.
        var steps = (int)(seconds / Time.Delta);
        for (var i = 0; i < steps && !condition(); i++) Headless.Steps(1);
        Assert.True(condition(), $"{what}: not within {seconds} s");
    }

    /// <summary>
    /// Rounds up, so at least the asked time passes.
    /// </summary>
    public static void Seconds(float seconds) => Headless.Steps((int)MathF.Ceiling(seconds / Time.Delta));

    public static string MachineState(this Weapon weapon) => weapon.weaponAnimator!.animator!.GetCurrentStateInfo().Name;
}
