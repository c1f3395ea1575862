/*
 * Runs the registry's queries at a chosen rate and drops their results, so that little besides the
 * query itself costs time. OnUpdate reads the mouse and keys, and Fire makes the query that
 * fireType selects. The two result fields are handed to the registry by reference on every shot
 * and read by nothing here. Only the projectile mode has an effect in the scene, through
 * Sniper.Launch.
 */
using Farlane.Engine;
using Farlane.Engine.Input;
using Farlane.Engine.Rendering;
using Farlane.Engine.Scene;
using Farlane.Hit;

namespace Farlane.Devtools;

/// <summary>The test rifle stripped to its queries, for timing them: it fires on its own rate and shows nothing.</summary>
public sealed class RayCastAdvanced : Component
{
    public bool createStickObject;
    public bool lockCursor;
    public bool useGroupsIDs;
    /// <summary>
    /// OnUpdate does nothing without it, and Fire needs it for the spread modes; the single rays
    /// come from the main camera instead.
    /// </summary>
    public Camera? cam;
    public FireType fireType;
    public float shootDistance = 100f;
    public bool passTroughWalls;
    public int shotgunBulletsCount = 5;
    public float coneAngle = 0.025f;
    public Transform? bulletPos;
    public Template? bulletProjectile;
    public float bulletRadius;
    public float bulletSpeed;
    public Transform? grenadePos;
    public Template? grenadeProjectile;
    public float grenadeRadius;
    public float grenadeSpeed;
    public Template? hitPS;
    public Template? bloodPS;
    public bool zoomed;
    public double shootTime;
    public string[] groupsIDs = [];
    /// <summary>
    /// Seconds between shots: entry 1 for both shotgun modes, entry 0 for the others. At 0 a held
    /// button fires on every update.
    /// </summary>
    public float[] fireRates = [0f, 0f, 0f];
    public List<Template> stickObjects = [];

    MeshHitInfo hit = new();
    MeshHitInfo[] hits = [];

    public override void OnUpdate()
    {
        if (cam is null) return;
        if (lockCursor) Controls.CaptureMouse = true;
        if (Controls.GetMouseButton(MouseButton.Left))
        {
            var rate = fireType is FireType.Shotgun or FireType.ShotgunAll ? fireRates[1] : fireRates[0];
            if (Time.Now - shootTime >= rate)
            {
                shootTime = Time.Now;
                Fire();
            }
        }
        if (Controls.GetKeyDown(Key.F)) SwitchFireType();
        if (Controls.GetKeyDown(Key.C)) passTroughWalls = !passTroughWalls;
        if (Controls.GetKeyDown(Key.R)) ChangeShootingDistane(10);
        else if (Controls.GetKeyDown(Key.T)) ChangeShootingDistane(-10);
    }

    public void Fire()
    {
        var groups = useGroupsIDs ? groupsIDs : null;
        switch (fireType)
        {
            case FireType.RayCast:
                MeshRegistry.RayCast(HitRay.RayCastMainCam(), shootDistance, ref hit, passTroughWalls, groups);
                break;
            case FireType.RayCastAll:
                MeshRegistry.RayCastAll(HitRay.RayCastMainCam(), shootDistance, ref hits, passTroughWalls, groups);
                break;
            case FireType.Shotgun:
            case FireType.ShotgunAll:
                // Each pellet is a query of its own, so one shot with the default count costs
                // five.
                for (var i = 0; i < shotgunBulletsCount; i++)
                    if (fireType == FireType.Shotgun) MeshRegistry.RayCast(ShotMarks.Spread(cam!.Transform, coneAngle), shootDistance, ref hit, passTroughWalls, groups);
                    else MeshRegistry.RayCastAll(ShotMarks.Spread(cam!.Transform, coneAngle), shootDistance, ref hits, passTroughWalls, groups);
                break;
            case FireType.Projectile:
                Sniper.Launch(bulletProjectile, bulletPos, bulletRadius, bulletSpeed, useGravity: false, ProjectileType.bullet);
                break;
        }
    }

    public void SwitchFireType()
    {
        // The step relies on FireType's values running from 0 to 4 without a gap: ShotgunAll, 3,
        // goes to Projectile, 4, and that wraps to RayCast.
        fireType = fireType == FireType.Projectile ? FireType.RayCast : fireType + 1;
        if (Scenes.FindNamed("FireType")?.GetComponentInChildren<Farlane.Engine.Ui.Text>() is { } text) text.Content = fireType.ToString();
    }

    public void ChangeShootingDistane(int t)
    {
        // The distance stops at 10: from 15, a step of -10 gives 5, which is raised to 10. A
        // distance set below 10 beforehand is left alone by both keys.
        if (shootDistance >= 10f) shootDistance = MathF.Max(shootDistance + t, 10f);
        if (Scenes.FindNamed("RaycastDistance")?.GetComponentInChildren<Farlane.Engine.Ui.Text>() is { } text)
            text.Content = shootDistance.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }
}
