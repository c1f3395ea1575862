/*
 * Turns input into shots and shows what the hit registry found. OnCreated looks up the camera,
 * animator and screen objects; OnUpdate then reads the input each frame and calls Fire, Launch or
 * ZOOM. Fire runs the query that fireType selects, hands hits to Treat for messages and marks, and
 * sends the lists and timing to the screen. Launch is also used by RayCastAdvanced and leaves the
 * flight to Projectile. The hit fields are reused from shot to shot, so they hold only the latest
 * query's result.
 */
using System.Collections;
using System.Numerics;
using Farlane.Engine;
using Farlane.Engine.Animation;
using Farlane.Engine.Audio;
using Farlane.Engine.Input;
using Farlane.Engine.Maths;
using Farlane.Engine.Physics;
using Farlane.Engine.Rendering;
using Farlane.Engine.Scene;
using Farlane.Engine.Ui;
using Farlane.Hit;

namespace Farlane.Devtools;

/// <summary>
/// The test rifle of the shooting scene: five ways of asking the hit registry, debug marks, stickers and the hit
/// console. Left mouse fires, right zooms, middle throws a grenade; F, C, R/T, M and P change what it does.
/// </summary>
public sealed class Sniper : Component
{
    public bool createDebugSphere;
    public bool drawHitNormal;
    public bool createStickObject;
    public bool spawnBloodParticles;
    public bool changeObjectsColor = true;
    public bool useGroupsIDs;
    public bool lockCursor;
    public string[] groupsIDs = [];
    public FireType fireType;
    public float shootDistance = 100f;
    public bool passTroughWalls;
    /// <summary>
    /// Entries 0 and 1 are shares of the animator state's playing time, for single shots and
    /// shotgun; entry 2 is the seconds to wait before a grenade.
    /// </summary>
    public float[] fireRates = [0f, 0f, 0f];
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
    public AudioSource? autogunSource;
    public AudioSource? shotgunSource;
    public Template? hitPS;
    public Template? bloodPS;
    public Camera? cam;
    public Animator? anim;
    public bool zoomed;
    public AnimatorStateInfo animStateInfo;
    /// <summary>
    /// Set by grenades and by Projectile shots, and read only for the grenade's wait, so a fired
    /// bullet holds back the next grenade too.
    /// </summary>
    public double shootTime;
    public SceneObject? settingMenu;
    public SceneObject? dbgTime;
    public List<Template> stickObjects = [];
    public SceneObject? crosshair;
    public UIManager? uiManager;

    MeshHitInfo hit = new();
    MeshHitInfo[] hits = [];

    protected override void OnCreated()
    {
        // These lookups replace whatever the fields held before. The screen objects are found by
        // name, so renaming one in the scene cuts its link, and the uses below then skip it.
        cam = GetComponentInChildren<Camera>();
        anim = GetComponent<Animator>();
        settingMenu = Scenes.FindNamed("PanelSideMenu");
        crosshair = Scenes.FindNamed("Crosshair");
        dbgTime = Scenes.FindNamed("DebugTimeConsole");
        uiManager = Scenes.FindFirst<UIManager>();
    }

    public override void OnUpdate()
    {
        if (lockCursor) Controls.CaptureMouse = true;
        // Taken once at the start of the frame; the firing checks below compare against this copy.
        if (anim is not null) animStateInfo = anim.GetCurrentStateInfo();
        if (GetComponent<CharacterController>() is { IsActiveAndEnabled: true } walker && anim is not null)
            anim.SetFloat("speed", walker.Velocity.Length());

        if (Controls.GetMouseButton(MouseButton.Left))
        {
            if (fireType is FireType.Shotgun or FireType.ShotgunAll)
            {
                // The animation is the clock here: with 0.5 the next shot waits until half the
                // state has played, and the cross-fade to Fire starts the state anew. At 0 there
                // is no wait.
                if (animStateInfo.NormalizedTime >= fireRates[1])
                {
                    anim?.CrossFade("Fire", 0f);
                    shotgunSource?.Play();
                    Fire();
                }
            }
            else if (animStateInfo.NormalizedTime >= fireRates[0])
            {
                anim?.CrossFade("Fire", 0f);
                // The automatic sound runs on across shots and is stopped when the button is
                // released, whereas the shotgun's is started for each shot.
                if (autogunSource is { IsPlaying: false }) autogunSource.Play();
                Fire();
            }
        }
        else if (Controls.GetMouseButtonDown(MouseButton.Right))
            StartRoutine(ZOOM());
        else if (Controls.GetMouseButtonDown(MouseButton.Middle) && Time.Now - shootTime > fireRates[2])
        {
            anim?.CrossFade("Fire", 0f);
            shootTime = Time.Now;
            Launch(grenadeProjectile, grenadePos, grenadeRadius, grenadeSpeed, useGravity: true, ProjectileType.grenade);
        }

        if (Controls.GetMouseButtonUp(MouseButton.Left) && autogunSource is { IsPlaying: true }) autogunSource.Stop();

        if (Controls.GetKeyDown(Key.F)) SwitchFireType();
        if (Controls.GetKeyDown(Key.C)) TogglePassTroughWalls();
        if (Controls.GetKeyDown(Key.R)) ChangeShootingDistane(10);
        else if (Controls.GetKeyDown(Key.T)) ChangeShootingDistane(-10);
        if (Controls.GetKeyDown(Key.M) && settingMenu?.GetComponent<Animator>() is { } menu)
            menu.SetBool("visible", !menu.GetBool("visible"));
        if (Controls.GetKeyDown(Key.P))
        {
            // UseMT belongs to the registry and not to this rifle, so the change reaches the other
            // guns' queries as well.
            MeshRegistry.UseMT = !MeshRegistry.UseMT;
            uiManager?.PrintMT();
        }
        if (Controls.GetKeyDown(Key.Escape)) App.Quit();
    }

    /// <summary>Makes a projectile from its template at the pose of <paramref name="at"/> and sends it on its way.</summary>
    internal static void Launch(Template? template, Transform? at, float radius, float speed, bool useGravity, ProjectileType type)
    {
        // Without a template or a mount there is no shot, and the caller is not told.
        if (template is null || at is null) return;
        var made = template.Instantiate(at.Position, at.Rotation);
        // Init follows directly on the copy, so the projectile has its values before its flight
        // begins. The true selects physics movement, which makes the gravity flag count.
        made.Require<Projectile>().Init(radius, speed, true, useGravity, type);
    }

    public void Fire()
    {
        Messages.Broadcast(SceneObject, "MuzzleShow");
        var groups = useGroupsIDs ? groupsIDs : null;
        // Taken after the muzzle broadcast, so that its handlers stay out of the figure. The time
        // shown still covers the query together with the treatment and console output that follow
        // it.
        var started = ShotMarks.RealNow();
        switch (fireType)
        {
            case FireType.RayCast:
                // Treat relies on a hit object, so a query that succeeds without one is handled as
                // a miss.
                if (MeshRegistry.RayCast(HitRay.RayCastMainCam(), shootDistance, ref hit, passTroughWalls, groups) && hit.hitObject is not null)
                {
                    Treat(hit, full: true);
                    uiManager?.PrintHitsInformation(hit);
                }
                else uiManager?.ResetConsole();
                ShowTime("No hit:", started);
                break;
            case FireType.RayCastAll:
                if (MeshRegistry.RayCastAll(HitRay.RayCastMainCam(), shootDistance, ref hits, passTroughWalls, groups) && hits.Length > 0)
                {
                    foreach (var each in hits) Treat(each, full: true);
                    uiManager?.PrintHitsInformation(hits);
                }
                else uiManager?.ResetConsole();
                ShowTime("", started);
                break;
            case FireType.Shotgun:
            case FireType.ShotgunAll:
                // The list is emptied once per shot and then grows pellet by pellet, so it gathers
                // the hits of the whole spread.
                uiManager?.ResetHitsList();
                for (var i = 0; i < shotgunBulletsCount; i++)
                {
                    var ray = ShotGunRay();
                    if (fireType == FireType.Shotgun)
                    {
                        // The single hit field is overwritten by the next pellet, so it is treated
                        // and listed within the same pass.
                        if (MeshRegistry.RayCast(ray, shootDistance, ref hit, passTroughWalls, groups) && hit.hitDistance < float.MaxValue && hit.hitObject is not null)
                        {
                            Treat(hit, full: false);
                            uiManager?.UpdateHitList(hit);
                        }
                    }
                    else if (MeshRegistry.RayCastAll(ray, shootDistance, ref hits, passTroughWalls, groups))
                        foreach (var each in hits)
                            if (each.hitObject is not null)
                            {
                                Treat(each, full: false);
                                uiManager?.UpdateHitList(each);
                            }
                }
                uiManager?.ResetConsole();
                ShowTime("", started);
                break;
            case FireType.Projectile:
                shootTime = Time.Now;
                Launch(bulletProjectile, bulletPos, bulletRadius, bulletSpeed, useGravity: false, ProjectileType.bullet);
                break;
        }
    }

    void ShowTime(string lead, double started)
    {
        // Always six decimals with a point, whatever the system's language: a lead of "No hit:"
        // and 0.00125 s give "No hit: 0.001250".
        if (dbgTime?.GetComponentInChildren<Text>() is { } text)
            text.Content = (lead.Length > 0 ? lead + " " : "") + ShotMarks.RealSince(started).ToString("0.000000", System.Globalization.CultureInfo.InvariantCulture);
    }

    /// <summary>One hit, as the table of the console's treatments gives it: full for single rays, reduced for the spread.</summary>
    void Treat(MeshHitInfo info, bool full)
    {
        var target = info.hitObject!;
        // A plain collider gets only the particle, turned as its template is; no message, colour
        // or sticker follows.
        if (info.hitObjectType == ObjectType.Collider)
        {
            ShotMarks.Spawn(hitPS, info.hitPoint, hitPS?.Prototype.Transform.Rotation ?? Quaternion.Identity);
            return;
        }
        var skinned = info.hitObjectType == ObjectType.SkinnedMesh;
        // A skinned mesh is damaged only by full hits, while any other mesh gets the message from
        // spread pellets too.
        if (!skinned || full) Messages.Send(target, "ApplyDamage", info);
        if (skinned && full)
        {
            // The head's tag is the one the registry reads for head shots.
            if (info.zoneTag == MeshRegistry.GetTag(MeshRegistry.HEAD_TAG)) Messages.Send(target, "Kill");
            if (spawnBloodParticles) ShotMarks.Spawn(bloodPS, info.hitPoint, Quaternion.Identity);
        }
        if (createDebugSphere) ShotMarks.Sphere(info.hitPoint);
        if (changeObjectsColor) ShotMarks.Recolour(info);
        // Stickers and bone names apply to skinned meshes alone, for spread pellets as well as
        // full hits.
        if (!skinned) return;
        if (createStickObject && stickObjects.Count > 0 && info.meshTarget is SkinnedZoneMesh mesh && mesh.CanStickObjectToMesh())
        {
            var template = stickObjects[Rng.Shared.Range(0, stickObjects.Count)];
            // The quaternion call takes yaw, pitch and roll in radians, hence the order Y, X, Z
            // and the conversion.
            var turn = Quaternion.CreateFromYawPitchRoll(info.hitNormal.Y * Angles.Deg2Rad, info.hitNormal.X * Angles.Deg2Rad, info.hitNormal.Z * Angles.Deg2Rad);
            var sticker = template.Instantiate(info.hitPoint, turn);
            // The sticker is tied to the triangle and the position within it, not just to a point
            // in space. A template without a HitSticker is still placed but not attached here.
            sticker.GetComponent<HitSticker>()?.Load(mesh, info.triangleIndex, info.barycentricCoordinate, cam?.Transform.Forward ?? Transform.Forward);
        }
        if (info.meshTarget is { } bones) GetClosestBone(bones, info.triangleIndex, info.barycentricCoordinate);
    }

    /// <summary>
    /// Prefers the rifle's own camera and falls back on the main one; one of the two must exist.
    /// </summary>
    public HitRay ShotGunRay() => ShotMarks.Spread((cam ?? Camera.Main)!.Transform, coneAngle);

    public void SwitchFireType()
    {
        // Wraps from the last mode, Projectile, to the first, and needs FireType's values to be
        // consecutive.
        fireType = fireType == FireType.Projectile ? FireType.RayCast : fireType + 1;
        // The crosshair is hidden for projectiles, which leave from bulletPos and not through the
        // middle of the view.
        crosshair?.SetActive(fireType != FireType.Projectile);
        if (Scenes.FindNamed("FireType")?.GetComponentInChildren<Text>() is { } text) text.Content = fireType.ToString();
    }

    public void TogglePassTroughWalls()
    {
        passTroughWalls = !passTroughWalls;
        if (Scenes.FindNamed("PassingWalls")?.GetComponentInChildren<Text>() is { } text) text.Content = passTroughWalls ? "Yes" : "No";
    }

    public void ChangeShootingDistane(int t)
    {
        // Never steps below 10: 12 with -10 gives 2, which becomes 10. A value already under 10
        // stays fixed in both directions.
        if (shootDistance >= 10f) shootDistance = MathF.Max(shootDistance + t, 10f);
        if (Scenes.FindNamed("RaycastDistance")?.GetComponentInChildren<Text>() is { } text)
            text.Content = shootDistance.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    public void GetClosestBone(MeshTarget mesh, int triangle, Vector3 barycentric)
    {
        // Only the console learns the bone's name; without a bone the earlier output stays.
        if (mesh.GetClosestBone(triangle, barycentric, out var bone) && bone is not null) uiManager?.PrintClosestBoneName(bone.SceneObject.Name);
    }

    /// <summary>A plain physics ray along the main camera's view; the rifle keeps it beside the registry's queries.</summary>
    public void PhysicsRayCast()
    {
        if (Camera.Main is { } main) PhysicsQueries.Raycast(new Ray(main.Transform.Position, main.Transform.Forward), out _, shootDistance);
    }

    /// <summary>
    /// Narrows the view from 60 to 30 degrees, or widens it again, at 100 degrees a second, so
    /// about 0.3 s either way. The flag changes only at the end, so until then another press runs
    /// in the same direction.
    /// </summary>
    public IEnumerator ZOOM()
    {
        if (cam is null) yield break;
        if (!zoomed)
        {
            while (cam.FieldOfView > 30f)
            {
                // The last step is not clamped: at 0.016 s a frame each takes 1.6 degrees, and the
                // nineteenth from 60 ends at 29.6.
                cam.FieldOfView -= 100f * Time.Delta;
                yield return null;
            }
            zoomed = true;
        }
        else
        {
            while (cam.FieldOfView < 60f)
            {
                cam.FieldOfView += 100f * Time.Delta;
                yield return null;
            }
            zoomed = false;
        }
    }
}
