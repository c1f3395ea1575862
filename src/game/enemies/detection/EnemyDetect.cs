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
        var enemy = Detect(new HitRay(eye.Transform));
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

    /// <summary>The nearest enemy whose body the ray meets before the scene stops it.</summary>
    NavPointEnemyController? Detect(HitRay ray)
    {
        hitInfo.Clear();
        if (!MeshRegistry.RayCastAllBody(ray, Reach, ref hitInfo, ignoreColliders: false)) return null;
        return hitInfo.meshTarget?.enemyController;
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
