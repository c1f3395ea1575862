using Farlane.Engine.Rendering;
using Farlane.Engine.Scene;
using Farlane.Hit;

namespace Farlane.Enemies;

/// <summary>
/// The enemy's body for one life: gives its zone meshes the mission's damage and gold, orders the organs for the
/// shot, and keeps the outline of the enemy under the crosshair.
/// </summary>
public sealed class EnemyProperties : Component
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

    MeshTarget[] ordered = [];
    static int bodiesMade;

    /// <summary>This body's number, which the scope detector publishes for the enemy under the crosshair.</summary>
    public int id;

    protected override void OnCreated() => id = ++bodiesMade;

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

    public MeshRenderer? GetHitBoxRenderer(HitBoxType zone) => zone switch
    {
        HitBoxType.BrainShot => organs[BrainOrgan],
        HitBoxType.HeartShot => organs[HeartOrgan],
        HitBoxType.LungShot => organs[LungOrgan],
        _ => null,
    };

    public void DisableOrgans()
    {
        foreach (var organ in organs)
            if (organ is not null) organ.Visible = false;
    }

    public void EnableOutline() => detected = true;

    public void DisableOutline() => detected = false;

    public void LockOutline()
    {
        outlineEnabled = false;
        DisableOutline();
    }

    public void OutlineEnabled() => outlineEnabled = true;

    public void ResetToDefault() => OutlineEnabled();
}
