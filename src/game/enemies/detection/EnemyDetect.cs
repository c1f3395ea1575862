using Farlane.Core;
using Farlane.Engine;
using Farlane.Engine.Rendering;
using Farlane.Engine.Scene;
using Farlane.Hit;
using Farlane.Missions;

namespace Farlane.Enemies;

/// <summary>
/// The detector on the player's rig that finds the enemy under the crosshair once a physics step: it lights that
/// enemy's outline, tells the tutorial when an enemy comes under or leaves the crosshair, and publishes the enemy's
/// distance and size, and those of the last kill, for the kill effects.
/// </summary>
public sealed class EnemyDetect : Component
{
    public const int ENEMYLAYER = 19;
    public const int OBSTACLESLAYER = 0;
    public const int TERRAINLAYER = 0;

    /// <summary>How far the detector looks, metres.</summary>
    const float Reach = 400f;

    /// <summary>The panel lingers this long after the crosshair leaves an enemy.</summary>
    const float Linger = 0.4f;

    /// <summary>The distance to the enemy under the crosshair; 0 when none.</summary>
    public static float hitDistance;

    /// <summary>The size of the enemy under the crosshair; 0 when none.</summary>
    public static float boundsSize;

    public static float IdEnemy;

    /// <summary>The distance and size at the last killing hit, which the camera's death shake reads.</summary>
    public static float lastHitDistance;
    public static float lastboundsSize;

    public static event EventExtensions.EventDelegate? onDetected;
    public static event EventExtensions.EventDelegate? onFocusLost;

    /// <summary>
    /// The hip sight's radius as a share of the picture's height: what the crosshair's dot covers. A creature far
    /// off can stand smaller than the dot, which then hides it; at the hip, any body under the dot is under the
    /// crosshair, as the hip shot itself flies through the crosshair's spread and not its centre alone. The scope's
    /// reticle is a line, and looks through its centre only. Zero looks through the centre at the hip too.
    /// </summary>
    public float hipSightRadius;

    /// <summary>Where the hip sight looks besides its centre, nearest first: a ring halfway out and one at its edge, as unit offsets.</summary>
    static readonly System.Numerics.Vector2[] HipSightPoints = SightPoints();

    readonly HitRay sight = new();

    public Camera? camera;
    public MeshHitInfo hitInfo = new();
    public int minimalShots = 1;
    public bool detected;
    /// <summary>The detector's game time, on the Global timeline, when the last detection ended.</summary>
    public float endDetected;
    /// <summary>The game time the detector has seen pass: it follows the Global timeline, so a slowed game lingers longer.</summary>
    float gameTime;
    public bool initialized;
    /// <summary>The scope's enemy panel, which shows the enemy under the crosshair and holds its focus.</summary>
    public EnemyGUIInfo? enemyInfo;
    /// <summary>The scene's colour grading, whose shot table the detector picks at each shot.</summary>
    public LUTSystem.SceneLUT? lut;
    NavPointEnemyController? current;

    /// <summary>Looks through the player's close camera from now on; the mission's start calls it once.</summary>
    public void Init()
    {
        camera = Farlane.Weapons.CameraHolder.instance?.fpsCloseDistanceCamera;
        if (NavPointEnemyController.PlayingMission is { } mission) minimalShots = mission.minimalTargetShots;
        if (!lut.IsAlive) lut = Scenes.FindFirst<LUTSystem.SceneLUT>();
        initialized = true;
    }

    /// <summary>A shot at an enemy under the crosshair flashes its own colour; a shot at nothing, the plain shot's.</summary>
    public void Shoot()
    {
        if (!lut.IsAlive) return;
        lut!.PrepareLut(hitDistance > 0f ? LUTSystem.LutAnimTypes.CustomsShoot : LUTSystem.LutAnimTypes.Shoot);
    }

    protected override void OnEnabled()
    {
        Farlane.Weapons.Weapon.onScopeDisabled += OnScopeDisable;
        Farlane.Weapons.Weapon.onScopeEnabled += OnScopeEnabled;
        Farlane.Weapons.Weapon.PostShoot += Shoot;
        PostGameController.Restart += OnScopeDisable;
    }

    protected override void OnDisabled()
    {
        Farlane.Weapons.Weapon.onScopeDisabled -= OnScopeDisable;
        Farlane.Weapons.Weapon.onScopeEnabled -= OnScopeEnabled;
        Farlane.Weapons.Weapon.PostShoot -= Shoot;
        PostGameController.Restart -= OnScopeDisable;
    }

    public void OnScopeEnabled() => Clear();

    public void OnScopeDisable() => Clear();

    void Clear()
    {
        detected = false;
        Focus(null);
    }

    public override void OnPhysicsStep()
    {
        if (!initialized || !GameController.inGameControlActive || !SpawnController.instance.IsAlive || camera is not { IsAlive: true } eye) return;
        gameTime += TimeManager.Instance?.GetDeltaTime(TimeManager.Timelines.Global) ?? Time.Delta;
        // A dead body under the crosshair is still an enemy there: the tutorial keeps its focus, the shot its
        // grading and the kill effects its distance; only the panel and the outline pass it by.
        var enemy = Detect(eye);
        if (enemy is not null)
        {
            hitDistance = hitInfo.hitDistance;
            boundsSize = enemy.boundSize;
            IdEnemy = enemy.properties?.id ?? 0;
            if (!detected) EventExtensions.Fire(onDetected);
            detected = true;
            Focus(enemy);
        }
        else
        {
            if (detected)
            {
                endDetected = gameTime;
                EventExtensions.Fire(onFocusLost);
            }
            hitDistance = IdEnemy = boundsSize = 0f;
            detected = false;
        }
        if (!detected && gameTime - endDetected > Linger) Focus(null);
    }

    /// <summary>
    /// The enemy under the crosshair: the nearest whose body the line of sight meets before the scene stops it, and
    /// at the hip, failing that, the first that a line through the dot's face meets.
    /// </summary>
    NavPointEnemyController? Detect(Camera eye)
    {
        sight.P0 = eye.Transform.Position;
        sight.P1 = eye.Transform.Forward;
        if (Detect(sight) is { } centred) return centred;
        if (hipSightRadius <= 0f || !AtTheHip()) return null;
        var centre = new System.Numerics.Vector2(Screen.Width * 0.5f, Screen.Height * 0.5f);
        var radius = hipSightRadius * Screen.Height;
        foreach (var point in HipSightPoints)
        {
            sight.P0 = eye.Transform.Position;
            sight.P1 = eye.ScreenPointToRay(centre + point * radius).Direction;
            if (Detect(sight) is { } under) return under;
        }
        return null;
    }

    NavPointEnemyController? Detect(HitRay ray)
    {
        hitInfo.Clear();
        if (!MeshRegistry.RayCastAllBody(ray, Reach, ref hitInfo, ignoreColliders: false)) return null;
        return hitInfo.meshTarget?.enemyController;
    }

    static bool AtTheHip() => Farlane.Weapons.Weapon.instance is not { IsAlive: true } rifle || rifle.zoomStatus == Farlane.Weapons.ZoomStatus.UnZoomed;

    const int RingPoints = 8;

    static System.Numerics.Vector2[] SightPoints()
    {
        var points = new System.Numerics.Vector2[2 * RingPoints];
        for (var i = 0; i < RingPoints; i++)
        {
            var edge = MathF.Tau * i / RingPoints;
            var half = edge + MathF.PI / RingPoints;
            points[i] = new System.Numerics.Vector2(MathF.Cos(half), MathF.Sin(half)) * 0.5f;
            points[RingPoints + i] = new(MathF.Cos(edge), MathF.Sin(edge));
        }
        return points;
    }

    /// <summary>
    /// The enemy under the crosshair takes the outline and the panel; the one before loses both. Without a panel the
    /// detector moves the outline itself.
    /// </summary>
    void Focus(NavPointEnemyController? enemy)
    {
        if (enemyInfo.IsAlive)
        {
            if (enemy is null)
            {
                if (enemyInfo!.currentEnemy is not null) enemyInfo.ClearInfo();
            }
            else enemyInfo!.SetInfo(enemy.SceneObject.Name, enemy.stats.type, enemy, minimalShots);
            return;
        }
        if (enemy == current || enemy is not null && enemy.IsDead()) return;
        if (current is { IsAlive: true }) current.OnFocusLost();
        current = enemy;
        enemy?.OnFocused();
    }
}
