using Farlane.Engine.Rendering;
using Farlane.Engine.Scene;
using Farlane.Hit;

namespace Farlane.Enemies;

/// <summary>
/// The enemy's body for one life: gives its zone meshes the mission's damage and gold, orders the organs for the
/// shot, and keeps the outline of the enemy under the crosshair.
/// </summary>
public sealed class EnemyProperties : Component, Farlane.Weapons.InfraMatChanger
{
    /// <summary>The organ renderers' order: brain, heart, lungs.</summary>
    public const int BrainOrgan = 0, HeartOrgan = 1, LungOrgan = 2;

    /// <summary>The zone that the mission being played requires; Any without a requirement or a mission.</summary>
    public static HitBoxType MissionKillType => NavPointEnemyController.PlayingMission?.killType ?? HitBoxType.Any;

    [Wired] public SkinnedZoneMesh? skinnedMeshHitbox;
    public List<RigidZoneMesh> organHitboxes = [];
    public Transform?[] hitboxFocusPoints = new Transform?[4];
    public List<MeshRenderer?> organs = [null, null, null];
    public bool outlineEnabled = true;
    public NavPointEnemyController? thisEnemy;
    public bool detected;

    /// <summary>The skinned body, which casts the enemy's real-time shadow.</summary>
    public SkinnedMeshRenderer? _renderer;
    /// <summary>The blob shadow under the body; a template without one has only the real-time kind.</summary>
    public SceneObject? blobProjector;

    /// <summary>The global keyword of the shaders that draw the enemies' real-time shadows.</summary>
    public const string RealShadowKeyword = "REAL_SHADOW_ON";

    MeshTarget[] ordered = [];
    static int bodiesMade;

    /// <summary>This body's number, which the scope detector publishes for the enemy under the crosshair.</summary>
    public int id;

    protected override void OnCreated() => id = ++bodiesMade;

    protected override void OnEnabled()
    {
        Farlane.Weapons.InfraVisionHelper.Register(this);
        Farlane.KillcamQte.QTEManager.onQTEEnded += OutlineEnabled;
    }

    protected override void OnDisabled()
    {
        Farlane.Weapons.InfraVisionHelper.Unregister(this);
        Farlane.KillcamQte.QTEManager.onQTEEnded -= OutlineEnabled;
    }

    void Farlane.Weapons.InfraMatChanger.OnEnabled() => OnEnabled();

    void Farlane.Weapons.InfraMatChanger.OnDisabled() => OnDisabled();

    /// <summary>Thermal vision shows the organs through the skin.</summary>
    public void InfraOn() => SetOrgans(true);

    public void InfraOff() => SetOrgans(false);

    void SetOrgans(bool visible)
    {
        foreach (var organ in organs)
            if (organ is not null) organ.Visible = visible;
    }

    /// <summary>Whether this is the enemy under the crosshair.</summary>
    public bool MeshDetected() => EnemyDetect.IdEnemy == id;

    public bool CanOutline => outlineEnabled;

    /// <summary>The zone meshes as a shot tests them: the body, then the organs in their order of this life.</summary>
    public MeshTarget[] OrderedHitboxes => ordered;

    /// <summary>Readies the body for a life: zone values from the mission's table, the mission's organ first.</summary>
    public void Init(int spawnNo)
    {
        thisEnemy = GetComponent<NavPointEnemyController>();
        var zombie = thisEnemy?.IsZombie() ?? false;
        foreach (var organ in organHitboxes)
            if (HitBoxes.Get(organ.hitboxType) is { } zone) organ.Init(zone.GetModifier(zombie), zone.GetGoldBonus(zombie));
        outlineEnabled = true;
        if (Farlane.Weapons.InfraVisionHelper.instance is { IsAlive: true, infravisionActive: true }) InfraOn();
        else InfraOff();
        if (skinnedMeshHitbox is not null && HitBoxes.Get(HitBoxType.BodyShot) is { } body && HitBoxes.Get(HitBoxType.HeadShot) is { } head)
            skinnedMeshHitbox.Init(body, head, zombie);
        SortOrgans(organHitboxes, MissionKillType);
        if (ordered.Length != organHitboxes.Count + 1) ordered = new MeshTarget[organHitboxes.Count + 1];
        ordered[0] = skinnedMeshHitbox!;
        for (var i = 0; i < organHitboxes.Count; i++) ordered[i + 1] = organHitboxes[i];
    }

    /// <summary>The required organ first, the others by damage, highest first.</summary>
    public static void SortOrgans(List<RigidZoneMesh> organs, HitBoxType killType) =>
        organs.Sort((a, b) => a.hitboxType == killType ? (b.hitboxType == killType ? 0 : -1)
            : b.hitboxType == killType ? 1 : b.damageModifier.CompareTo(a.damageModifier));

    public MeshTarget? GetBodyHitBox() => skinnedMeshHitbox;

    /// <summary>Where the QTE aims for a zone: head, brain, heart or lungs; the heart for any other zone.</summary>
    public Transform? GetHitBoxTransform(HitBoxType zone) => zone switch
    {
        HitBoxType.HeadShot => hitboxFocusPoints[0],
        HitBoxType.BrainShot => hitboxFocusPoints[1],
        HitBoxType.LungShot => hitboxFocusPoints[3],
        _ => hitboxFocusPoints[2],
    };

    /// <summary>The blood under water, which stays on the body until the next hit.</summary>
    public ParticleSystem? underwaterBlood;

    /// <summary>
    /// The blood of one hit: on land a burst at the wound that goes back to its pool; under water a cloud that
    /// hangs on the body until the next hit.
    /// </summary>
    public void ShowHitParticles(MeshHitInfo hit)
    {
        if (GamePrefabHolder.instance is not { IsAlive: true } holder) return;
        var underwater = NavPointEnemyController.PlayingMission?.IsUnderwater() ?? false;
        if (underwater) ReleasePooledObjects();
        var blood = holder.GetBloodParticles();
        blood.SceneObject.SetActive(true);
        if (underwater && thisEnemy?.dinoCenter is { } centre) blood.Transform.SetParent(centre);
        if (hit.hitNormal != System.Numerics.Vector3.Zero) blood.Transform.Rotation = Farlane.Engine.Maths.Angles.LookRotation(hit.hitNormal, System.Numerics.Vector3.UnitY);
        blood.Transform.Position = hit.hitPoint;
        blood.Play();
        if (underwater) underwaterBlood = blood;
        else holder.ReturnBloodParticles(blood);
    }

    /// <summary>Hands the body's kept blood back to its pool.</summary>
    public void ReleasePooledObjects()
    {
        if (underwaterBlood is null) return;
        if (GamePrefabHolder.instance is { IsAlive: true } holder) holder.ReturnBloodParticlesInstant(underwaterBlood);
        underwaterBlood = null;
    }

    public MeshRenderer? GetHitBoxRenderer(HitBoxType zone) => zone switch
    {
        HitBoxType.BrainShot => organs[BrainOrgan],
        HitBoxType.HeartShot => organs[HeartOrgan],
        HitBoxType.LungShot => organs[LungOrgan],
        _ => null,
    };

    public void DisableOrgans() => SetOrgans(false);

    /// <summary>The enemy came under the crosshair: its bar shows while the scope is closed.</summary>
    public void EnableOutline()
    {
        thisEnemy?.EnableHPBar();
        detected = true;
    }

    public void DisableOutline()
    {
        thisEnemy ??= GetComponent<NavPointEnemyController>();
        thisEnemy?.DisableHPBar();
        detected = false;
    }

    public void LockOutline()
    {
        outlineEnabled = false;
        DisableOutline();
    }

    public void OutlineEnabled() => outlineEnabled = true;

    public void ResetToDefault() => OutlineEnabled();

    SkinnedMeshRenderer? Body => _renderer ??= GetComponentInChildren<SkinnedMeshRenderer>();

    public void EnableRealTimeShadows()
    {
        ShaderGlobals.EnableKeyword(RealShadowKeyword);
        CastShadows(true);
        SetBlob(false);
    }

    public void EnableBlobShadows()
    {
        ShaderGlobals.DisableKeyword(RealShadowKeyword);
        CastShadows(false);
        SetBlob(true);
    }

    public void DisableShadows()
    {
        ShaderGlobals.DisableKeyword(RealShadowKeyword);
        CastShadows(false);
        SetBlob(false);
    }

    void CastShadows(bool on)
    {
        if (Body is { } body) body.CastShadows = on;
    }

    void SetBlob(bool on) => blobProjector?.SetActive(on);
}
