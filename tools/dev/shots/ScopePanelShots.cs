using System.Collections;
using System.Numerics;
using Farlane.Engine.Maths;
using Farlane.Enemies;
using Farlane.Engine.Scene;
using Farlane.Missions;
using Farlane.Weapons;

namespace Farlane.Dev;

/// <summary>
/// The first story hunt and the first boss hunt through the scope, held on the target, so that the scope's enemy
/// panel shows: the raptor by its kind's name, the boss by its own.
/// </summary>
static class ScopePanelShots
{
    const float Settle = 22f;
    /// <summary>The boss's loading screen and its intro come before play, and the boss walks out from behind the containers.</summary>
    const float BossSettle = 55f;

    [Registers]
    static void Register()
    {
        Shots.Register("hud-scope-enemy", static () => HuntDirector.Run(MissionModes.Mission, 1, static () =>
            FPSController.instance!.StartRoutine(HoldOnTarget())), Settle);
        Shots.Register("hud-scope-enemy-boss", static () => HuntDirector.Run(MissionModes.Boss, 1, static () =>
            FPSController.instance!.StartRoutine(HoldOnTarget())), BossSettle);
    }

    static float Yaw(Vector3 v) => MathF.Atan2(v.X, v.Z) * Angles.Rad2Deg;

    static float Pitch(Vector3 v) => MathF.Asin(Math.Clamp(v.Y, -1f, 1f)) * Angles.Rad2Deg;

    /// <summary>Scopes in, then keeps the view on the target's middle as it walks.</summary>
    static IEnumerator HoldOnTarget()
    {
        Weapon.instance!.gunController!.Zoom();
        while (true)
        {
            if (SpawnController.instance is { IsAlive: true } registry && registry.targetEnemyList.Count > 0)
            {
                var target = registry.targetEnemyList[0];
                var look = FPSController.instance!;
                var eye = CameraHolder.instance!.GetFPSCam()!.Transform;
                var to = Vector3.Normalize((target.dinoCenter?.Position ?? target.Transform.Position) - eye.Position);
                var seen = eye.Forward;
                // The rig adds its own turn to the look's angles, so lead the look by what the eye still lacks.
                look.SetRotationY(look.rotY + Angles.DeltaAngle(Yaw(seen), Yaw(to)));
                look.SetRotationX(look.rotX + (Pitch(to) - Pitch(seen)));
            }
            yield return null;
        }
    }
}
