using Farlane.Engine.Maths;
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

    /// <summary>The body material's slot in the body renderer's material list.</summary>
    public int bodyMatNo;
    /// <summary>The skinned body, which casts the enemy's real-time shadow.</summary>
    public SkinnedMeshRenderer? _renderer;
    /// <summary>The body's own material of this life, and its copy that thermal vision puts in its place.</summary>
    public Material? normalMat, infravisionMat;
    /// <summary>The material last given the outline's shader or the plain one.</summary>
    public Material? currentMat;
    /// <summary>The blob shadow under the body; a template without one has only the real-time kind.</summary>
    public SceneObject? blobProjector;

    /// <summary>The global keyword of the shaders that draw the enemies' real-time shadows.</summary>
    public const string RealShadowKeyword = "REAL_SHADOW_ON";

    MeshTarget[] ordered = [];
    static int bodiesMade;

    /// <summary>This body's number, which the scope detector publishes for the enemy under the crosshair.</summary>
    public int id;

    /// <summary>Each life's body material carries the spawn's number under this name.</summary>
    public const string MaskProperty = "_Mask";

    protected override void OnCreated()
    {
        id = ++bodiesMade;
        Setup();
    }

    /// <summary>Finds the body's renderer and leaves a place for each of the three organs.</summary>
    public void Setup()
    {
        while (organs.Count < 3) organs.Add(null);
        _renderer ??= GetComponentInChildren<SkinnedMeshRenderer>(includeInactive: true);
    }

    /// <summary>A restarted hunt starts with every bar hidden.</summary>
    protected override void OnStart()
    {
        thisEnemy ??= GetComponent<NavPointEnemyController>();
        Farlane.Missions.GameController.RestartGame -= Restart;
        Farlane.Missions.GameController.RestartGame += Restart;
    }

    protected override void OnDestroyed() => Farlane.Missions.GameController.RestartGame -= Restart;

    void Restart() => thisEnemy?.DisableHPBar();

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

    /// <summary>
    /// Thermal vision shows the organs through the skin, and the body wears its thermal material, outlined while it
    /// is under the crosshair; a locked outline keeps the material it has.
    /// </summary>
    public void InfraOn()
    {
        if (infravisionMat is not null)
        {
            infravisionMat.Shader = BodyShader(detected) ?? infravisionMat.Shader;
            if (outlineEnabled) SetDinoMaterial(infravisionMat);
        }
        SetOrgans(true);
    }

    public void InfraOff()
    {
        if (normalMat is not null)
        {
            normalMat.Shader = BodyShader(detected) ?? normalMat.Shader;
            SetDinoMaterial(normalMat);
        }
        SetOrgans(false);
    }

    /// <summary>The scene's body shader, with or without the outline; none where the scene has no shader set.</summary>
    static Shader? BodyShader(bool outlined) => Farlane.AudioFx.SceneShaders.Instance is { } shaders && shaders.IsAlive
        ? outlined ? shaders.baseOutlinedDinoShader : shaders.baseDinoShader
        : null;

    /// <summary>Puts <paramref name="material"/> in the body material's slot.</summary>
    public void SetDinoMaterial(Material material)
    {
        if (Body is not { } body) return;
        var materials = body.Materials;
        if (bodyMatNo >= materials.Length) return;
        materials[bodyMatNo] = material;
        body.Materials = materials;
    }

    void SetOrgans(bool visible)
    {
        foreach (var organ in organs)
            if (organ is not null) organ.Visible = visible;
    }

    /// <summary>Whether this is the enemy under the crosshair.</summary>
    public bool MeshDetected() => EnemyDetect.IdEnemy == id;

    public bool CanOutline => outlineEnabled;

    /// <summary>How much the body's box grows, in size, for <see cref="BoxDetected"/>.</summary>
    public System.Numerics.Vector3 AddTosizeBounds = System.Numerics.Vector3.One;

    /// <summary>
    /// Whether the player's line of sight meets the body's box, grown by <see cref="AddTosizeBounds"/>, no farther
    /// than the enemy under the crosshair (or anywhere while none is).
    /// </summary>
    public bool BoxDetected()
    {
        if (Body is not { } body || Farlane.Weapons.CameraHolder.instance is not { IsAlive: true } holder || holder.GetFPSCamTransform() is not { } eye) return false;
        var box = body.WorldBounds;
        box = Bounds.FromCenter(box.Center, box.Size + AddTosizeBounds);
        return box.IntersectRay(eye.Position, eye.Forward, out var distance)
            && (EnemyDetect.hitDistance == 0f || distance <= EnemyDetect.hitDistance);
    }

    /// <summary>The zone meshes as a shot tests them: the body, then the organs in their order of this life.</summary>
    public MeshTarget[] OrderedHitboxes => ordered;

    /// <summary>Readies the body for a life: zone values from the mission's table, the mission's organ first.</summary>
    public void Init(int spawnNo)
    {
        thisEnemy = GetComponent<NavPointEnemyController>();
        if (Body is { } skin && bodyMatNo < skin.Materials.Length)
        {
            normalMat = skin.OwnMaterial(bodyMatNo);
            normalMat.SetFloat(MaskProperty, spawnNo);
            infravisionMat = normalMat.Clone(normalMat.Name + " thermal");
        }
        MarkKillOrgan(spawnNo);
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

    /// <summary>The colours that mark the organ the hunt asks for on its target: 87, 49, 76 where it faces the eye and 229, 49, 57 at its edge.</summary>
    public static readonly Color KillOrganInner = new(0.34117648f, 0.19215687f, 0.29803923f, 1f);
    public static readonly Color KillOrganRim = new(0.8980392f, 0.19215687f, 0.22352941f, 1f);
    public const string RimColor = "_RimCol", InnerRimColor = "_RimCol2";

    /// <summary>
    /// Every organ carries the spawn's number, on its own values so that the flesh stays one material that thermal
    /// vision can swap. On the mission's target, the organ of the zone the hunt asks for takes the mark; every other
    /// organ, and every organ of a body that was a target in an earlier hunt, is left plain.
    /// </summary>
    void MarkKillOrgan(int spawnNo)
    {
        foreach (var organ in organs)
        {
            if (organ is null) continue;
            organ.Overrides.Clear();
            organ.Overrides.SetFloat(MaskProperty, spawnNo);
        }
        if (thisEnemy is null || !thisEnemy.IsTargetEnemy()) return;
        if (MissionKillType is not (HitBoxType.BrainShot or HitBoxType.HeartShot or HitBoxType.LungShot)) return;
        if (GetHitBoxRenderer(MissionKillType) is not { } marked) return;
        marked.Overrides.SetColor(InnerRimColor, KillOrganInner);
        marked.Overrides.SetColor(RimColor, KillOrganRim);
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
        var flight = BloodFlight(hit);
        if (flight != System.Numerics.Vector3.Zero) blood.Transform.Rotation = Farlane.Engine.Maths.Angles.LookRotation(flight, System.Numerics.Vector3.UnitY);
        blood.Transform.Position = hit.hitPoint;
        blood.Play();
        if (underwater) underwaterBlood = blood;
        else holder.ReturnBloodParticles(blood);
    }

    /// <summary>
    /// Which way a hit's blood flies: on along the bullet's path from the rifle that fired it, or straight out of the
    /// wound when no shot is known.
    /// </summary>
    static System.Numerics.Vector3 BloodFlight(MeshHitInfo hit)
    {
        if (BulletHelper.lastRay is { } ray && System.Numerics.Vector3.DistanceSquared(hit.hitPoint, ray.P0) > 1e-4f)
            return System.Numerics.Vector3.Normalize(hit.hitPoint - ray.P0);
        return -hit.hitNormal;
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

    /// <summary>The enemy came under the crosshair: it is outlined unless locked, and its bar shows while the scope is closed.</summary>
    public void EnableOutline()
    {
        thisEnemy?.EnableHPBar();
        if (outlineEnabled) SwapBodyShader(outlined: true);
        detected = true;
    }

    public void DisableOutline()
    {
        thisEnemy ??= GetComponent<NavPointEnemyController>();
        thisEnemy?.DisableHPBar();
        SwapBodyShader(outlined: false);
        detected = false;
    }

    /// <summary>Gives the body's own material of this life the outlined or the plain shader; the skin shared by every body is left alone.</summary>
    void SwapBodyShader(bool outlined)
    {
        if (Body is not { } body || bodyMatNo >= body.Materials.Length || BodyShader(outlined) is not { } shader) return;
        var material = body.Materials[bodyMatNo];
        if (material != normalMat && material != infravisionMat) return;
        currentMat = material;
        currentMat.Shader = shader;
        SetDinoMaterial(currentMat);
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

    /// <summary>The body came into view: its shadow of the quality setting comes back.</summary>
    public void TryEnableShadows()
    {
        switch (Farlane.AudioFx.GameQuality.shadows)
        {
            case Farlane.AudioFx.GameQuality.Shadows.Realtime: EnableRealTimeShadows(); break;
            case Farlane.AudioFx.GameQuality.Shadows.Blob: EnableBlob(); break;
        }
    }

    /// <summary>The body left every camera's view: nobody sees its shadow, so it costs nothing.</summary>
    public void TryDisableShadows()
    {
        switch (Farlane.AudioFx.GameQuality.shadows)
        {
            case Farlane.AudioFx.GameQuality.Shadows.Realtime:
                ShaderGlobals.DisableKeyword(RealShadowKeyword);
                CastShadows(false);
                break;
            case Farlane.AudioFx.GameQuality.Shadows.Blob: DisableBlob(); break;
        }
    }

    /// <summary>The blob goes under the body only while the body is in view.</summary>
    public void EnableBlob()
    {
        if (blobProjector is not null && Body is { IsVisible: true }) blobProjector.SetActive(true);
    }

    public void DisableBlob() => SetBlob(false);
}
