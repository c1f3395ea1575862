using System.Collections;
using System.Numerics;
using Farlane.Enemies;
using Farlane.Engine.Maths;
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
    /// <summary>The boss's loading screen and its intro come before play.</summary>
    const float BossSettle = 40f;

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
        yield return Hold(static () => SpawnController.instance is { IsAlive: true } registry && registry.targetEnemyList.Count > 0
            ? registry.targetEnemyList[0] is var target && target.dinoCenter is { } centre ? centre.Position : target.Transform.Position
            : null);
    }

    /// <summary>Keeps the player's view on the point, every step that there is one.</summary>
    internal static IEnumerator Hold(Func<Vector3?> point)
    {
        while (true)
        {
            if (point() is { } at && CameraHolder.instance is { IsAlive: true } rig && FPSController.instance is { IsAlive: true } look)
            {
                var eye = rig.GetFPSCam()!.Transform;
                var to = Vector3.Normalize(at - eye.Position);
                var seen = eye.Forward;
                // The rig adds its own turn to the look's angles, so lead the look by what the eye still lacks.
                look.SetRotationY(look.rotY + Angles.DeltaAngle(Yaw(seen), Yaw(to)));
                look.SetRotationX(look.rotX + (Pitch(to) - Pitch(seen)));
            }
            yield return null;
        }
    }
}
