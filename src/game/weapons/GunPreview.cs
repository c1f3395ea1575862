using System.Collections;
using System.Numerics;
using Farlane.AudioFx;
using Farlane.Data;
using Farlane.Engine.Animation;
using Farlane.Engine.Rendering;
using Farlane.Engine.Routines;
using Farlane.Engine.Scene;
using Farlane.Missions;
using Farlane.Profile;

namespace Farlane.Weapons;

/// <summary>
/// The component of every gun model, in the menu, on the post-game screen, in the hero's hands and in the kill-cam:
/// it mounts the scope that the owned gun's scope level calls for and owns the muzzle effects of the kill-cam and
/// the QTE. In a mission the mounted scope stays hidden, since the player's own rifle shows its scope.
/// </summary>
public sealed class GunPreview : Component
{
    /// <summary>The layer mounted scopes are drawn on, with the rest of the player's gun.</summary>
    public const int playerLayer = 9;

    public const string MuzzleFlashTemplate = "MuzzleFlash";
    public const string MuzzleFlashQteTemplate = "MuzzleFlashQTE";
    public const string MuzzleFlashQteUnderwaterTemplate = "MuzzleFlashQTEUnderwater";
    public const string ScopeInEffectsTemplate = "ScopeInEffects";
    public const string KillCamMuzzleClip = "MuzzleFlashKillCam";
    public const string ScopeUpgradeClip = "ScopeUpgradeAnim";
    public const string NormalUpgradeClip = "UpgradeAnim";
    public const string UpgradeEndClip = "GunUpgradeEnd";
    public const string ImportSkipClip = "MenuAnimWeaponScope4";

    /// <summary>The pauses of a skipped delivery's scope reveal: the new scope, then the stats, then the end.</summary>
    const float ImportSkipStep = 0.5f;

    /// <summary>A skipped delivery shows the gun turned side-on, about its up axis.</summary>
    const float ImportSkipYaw = 270f;

    /// <summary>A mounted scope lies along the bore when turned this far about X.</summary>
    static readonly Quaternion ScopeMountTurn = Quaternion.CreateFromAxisAngle(Vector3.UnitX, -MathF.PI * 0.5f);

    public int gunID;
    [Wired] public Transform[] scopeSlots = [];
    public Transform? scopeInHolder;
    public Transform? scopeOutHolder;
    public Transform? weaponHolder;
    public ClipPlayer? aimAnimation;
    public Renderer? weaponRenderer;
    public Renderer? weaponMagRenderer;
    /// <summary>The bolt, a part of its own that the hunt's cuts and the hidden hunter switch with the rest of the gun.</summary>
    public Renderer? weaponBoltRenderer;
    [Wired] public Transform? barrelEnd;
    public Transform? hierarchyWeaponName;
    public Transform? hierarchyArmatureName;
    public ClipPlayer? killCamMuzzle;
    public SceneObject? currentScope;
    public Scope? scope;
    public int currentScopeID = -1;
    public bool normalUpgradeAnim;
    public ParticleSystem? qteParticles;
    public UpgradeAnim? upgradeAnim;

    /// <summary>The armory turntable the model stands on, when it stands on one.</summary>
    public GunSelectionRotation? gunRotator;

    static bool InMission => GameStatusHolder.gameStatus == GameStatus.Ingame;

    protected override void OnEnabled()
    {
        if (GunUpgradeHelper.animationActive) return;
        if (InMission) PrepareParticles();
        else Setup();
    }

    protected override void OnDisabled() => StopKillCamParticles();

    /// <summary>Mounts the owned gun's scope when it is not the one already mounted.</summary>
    public void Setup()
    {
        if (PlayerData.GetOwnedWeaponData((int)WeaponType.SniperRifle, gunID) is not { } owned) return;
        var scopeID = owned.GetScopeNo();
        if (scopeID != currentScopeID) SetScope(scopeID, GunController.GetScopeSlot(owned.scopeUpgradeLvl.GetLevelForScope()));
    }

    public void AddScope()
    {
        if (PlayerData.GetOwnedWeaponData((int)WeaponType.SniperRifle, gunID) is not { } owned) return;
        SetScope(owned.GetScopeNo(), GunController.GetScopeSlot(owned.scopeUpgradeLvl.GetLevelForScope()));
    }

    public void SetScope(int scopeID, int scopeSlot)
    {
        if (scopeID != currentScopeID || !currentScope.IsAlive)
        {
            if (currentScope.IsAlive) currentScope!.Destroy();
            currentScope = MakeScope(scopeID);
            if (currentScope is null) return;
            if (scopeInHolder.IsAlive && scopeSlot < scopeSlots.Length)
            {
                scopeInHolder!.SetParent(scopeSlots[scopeSlot], false);
                ResetPose(scopeInHolder);
                var scale = scopeInHolder.LocalScale;
                scopeInHolder.LocalScale = scale with { X = MathF.Abs(scale.X) };
            }
            Seat(currentScope, scopeInHolder);
            if (scope?.fakeGlass is { } glass && glass.IsAlive) glass.SetActive(false);
            currentScopeID = scopeID;
        }
        if (InMission) DisableScope();
    }

    public void EnableScope()
    {
        if (currentScope.IsAlive) currentScope!.SetActive(true);
    }

    public void DisableScope()
    {
        if (currentScope.IsAlive) currentScope!.SetActive(false);
    }

    public void Enable() => SceneObject.SetActive(true);

    public void Disable() => SceneObject.SetActive(false);

    /// <summary>Readies the kill-cam muzzle flash, dark, and the QTE's muzzle particles.</summary>
    public void PrepareParticles()
    {
        if (!killCamMuzzle.IsAlive && barrelEnd.IsAlive)
        {
            var flash = Mount(MuzzleFlashTemplate);
            killCamMuzzle = flash?.GetComponent<ClipPlayer>();
            if (killCamMuzzle is not null)
            {
                // Sampling the clip's last frame and then its first leaves every part of the flash at its rest pose.
                killCamMuzzle.Play(KillCamMuzzleClip, normalizedTime: 1f);
                killCamMuzzle.Sample();
                killCamMuzzle.Stop();
                killCamMuzzle.Play(KillCamMuzzleClip, normalizedTime: 0f);
                killCamMuzzle.Sample();
                killCamMuzzle.Stop();
                HideChildren(killCamMuzzle.Transform);
            }
        }
        // In a mission only a hunter ends in a duel, and under water the finishing shot bursts into bubbles; a gun shown
        // outside one makes the land flash when asked.
        var mission = GameController.thisMission;
        if (!qteParticles.IsAlive && barrelEnd.IsAlive && (mission is null || mission.HasHunterEnemies()))
            qteParticles = Mount(mission?.IsUnderwater() == true ? MuzzleFlashQteUnderwaterTemplate : MuzzleFlashQteTemplate)?.GetComponent<ParticleSystem>();
    }

    public void PlayKillCamMuzzle()
    {
        if (!killCamMuzzle.IsAlive) PrepareParticles();
        if (killCamMuzzle is null || killCamMuzzle.Clips.Count == 0) return;
        killCamMuzzle.Play(killCamMuzzle.Autoplay ?? killCamMuzzle.Clips[0].Name);
    }

    public SceneObject? SpawnQTEParticles()
    {
        if (!qteParticles.IsAlive) PrepareParticles();
        if (qteParticles is null) return null;
        foreach (var particles in qteParticles.SceneObject.GetComponentsInChildren<ParticleSystem>()) particles.Play();
        return qteParticles.SceneObject;
    }

    public void StopKillCamParticles()
    {
        if (!killCamMuzzle.IsAlive) return;
        killCamMuzzle!.Stop();
        HideChildren(killCamMuzzle.Transform);
    }

    /// <summary>Moves the mounted scope aside and mounts the owned one, hidden, with its sparkle, for the upgrade clip to swap.</summary>
    public void PrepareScopesForAnim()
    {
        if (scopeOutHolder.IsAlive && currentScope.IsAlive && currentScope!.Transform.Parent?.Parent is Transform grandparent)
        {
            scopeOutHolder!.SetParent(grandparent, false);
            currentScope.Transform.SetParent(scopeOutHolder, false);
            currentScope.Transform.LocalRotation = ScopeMountTurn;
            currentScope.Transform.LocalPosition = Vector3.Zero;
            ResetPose(scopeOutHolder);
            scopeOutHolder.LocalScale = Vector3.One;
        }
        if (PlayerData.GetOwnedWeaponData((int)WeaponType.SniperRifle, gunID) is not { } owned) return;
        currentScopeID = owned.GetScopeNo();
        currentScope = MakeScope(currentScopeID);
        if (currentScope is null) return;
        var slot = GunController.GetScopeSlot(owned.scopeUpgradeLvl.GetLevelForScope());
        if (scopeInHolder.IsAlive && slot < scopeSlots.Length)
        {
            scopeInHolder!.SetParent(scopeSlots[slot], false);
            ResetPose(scopeInHolder);
        }
        Seat(currentScope, scopeInHolder);
        if (upgradeAnim is not null && scope?.effectsHolder is { } effects && Templates.Find(ScopeInEffectsTemplate) is { } sparkle)
        {
            upgradeAnim.particle = sparkle.Instantiate(effects);
            ResetPose(upgradeAnim.particle.Transform);
        }
        if (scopeInHolder.IsAlive) scopeInHolder!.SceneObject.SetActive(false);
    }

    /// <summary>A scope upgrade: a frame on, the caller's launch, the old scope set aside for the new, the clip and its sound.</summary>
    public void RunScopeUpgradeAnim(Action? onLaunch) => StartRoutine(ScopeUpgradeC(onLaunch));

    IEnumerator ScopeUpgradeC(Action? onLaunch)
    {
        yield return null;
        onLaunch?.Invoke();
        PrepareScopesForAnim();
        upgradeAnim?.RunAnimation(ScopeUpgradeClip);
        SoundManager.Current?.PlayGunUpgradeAnim();
    }

    /// <summary>Any other part's upgrade, on a model that plays the common clip, while the upgrade holds the menu gun.</summary>
    public void RunNormalUpgradeAnim(Action? onLaunched)
    {
        if (GunUpgradeHelper.animationActive && normalUpgradeAnim) StartRoutine(NormalUpgradeC(onLaunched));
    }

    IEnumerator NormalUpgradeC(Action? onLaunched)
    {
        yield return null;
        onLaunched?.Invoke();
        upgradeAnim?.RunAnimation(NormalUpgradeClip);
    }

    public void SkipNormalUpgradeAnim() => upgradeAnim?.SkipAnimation(NormalUpgradeClip);

    public void GoBackFromUpgrade(Renderer? blured) => upgradeAnim?.RunAnimation(UpgradeEndClip);

    public void PlayAnim(string animName) => upgradeAnim?.RunAnimation(animName);

    /// <summary>A skipped scope delivery: the gun side-on and the new scope revealed at once, then the stats, then the end, half a second apart.</summary>
    public void RunImportSkipAnim(Renderer? bluredRenderer)
    {
        upgradeAnim?.RewindTo(ImportSkipClip, 0f);
        Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, ImportSkipYaw * MathF.PI / 180f);
        PrepareScopesForAnim();
        StartRoutine(ImportSkipC());
    }

    IEnumerator ImportSkipC()
    {
        yield return Wait.Seconds(ImportSkipStep);
        Global.animationCounter++;
        AddScope();
        yield return Wait.Seconds(ImportSkipStep);
        upgradeAnim?.AnimStats();
        yield return Wait.Seconds(ImportSkipStep);
        // The hold taken above is let go once: the clip's end lets it go when there is a clip.
        if (upgradeAnim is not null) upgradeAnim.UpgradeAnimEnded();
        else Global.DecreaseAnimationCounter("GUN PREVIEW WaitForPopupDisappearance");
    }

    public void EndUpgradeAnim() => DestroyOldScope();

    public void DestroyOldScope()
    {
        if (upgradeAnim?.particle is { } sparkle)
        {
            if (sparkle.IsAlive) sparkle.Destroy();
            upgradeAnim.particle = null;
        }
        if (scopeOutHolder.IsAlive)
        {
            foreach (var child in scopeOutHolder!.Children) child.SceneObject.Destroy();
            scopeOutHolder.LocalScale = Vector3.One;
        }
        if (!scopeInHolder.IsAlive) return;
        scopeInHolder!.SceneObject.SetActive(true);
        scopeInHolder.LocalPosition = Vector3.Zero;
        scopeInHolder.LocalRotation = Quaternion.Identity;
    }

    /// <summary>Gives the parts the names the menu's clips address.</summary>
    public void UseMenuMat()
    {
        if (hierarchyArmatureName.IsAlive) hierarchyArmatureName!.SceneObject.Name = "Armature";
        if (hierarchyWeaponName.IsAlive) hierarchyWeaponName!.SceneObject.Name = "WeaponModel";
        foreach (var slot in scopeSlots) slot.SceneObject.Name = "Pivot";
    }

    public void SetRotator(GunSelectionRotation? rotation) => gunRotator = rotation;

    public void EnableGunRotation() { }

    SceneObject? MakeScope(int scopeID)
    {
        if (Templates.Find(WeaponShootHelper.ScopeResource(scopeID)) is not { } template) return null;
        var made = template.Instantiate();
        SetLayer(made.Transform, playerLayer);
        scope = made.GetComponent<Scope>();
        made.Name = "Scope";
        return made;
    }

    void Seat(SceneObject made, Transform? holder)
    {
        made.Transform.SetParent(holder.IsAlive ? holder : scopeSlots.Length > 0 ? scopeSlots[0] : Transform, false);
        made.Transform.LocalScale = Vector3.One;
        made.Transform.LocalPosition = Vector3.Zero;
        made.Transform.LocalRotation = ScopeMountTurn;
    }

    SceneObject? Mount(string templateName)
    {
        if (Templates.Find(templateName) is not { } template) return null;
        var made = template.Instantiate(barrelEnd!.Position, Quaternion.Identity);
        made.Transform.SetParent(barrelEnd, false);
        ResetPose(made.Transform);
        return made;
    }

    static void HideChildren(Transform parent)
    {
        foreach (var child in parent.Children) child.SceneObject.SetActive(false);
    }

    static void ResetPose(Transform t)
    {
        t.LocalPosition = Vector3.Zero;
        t.LocalRotation = Quaternion.Identity;
    }

    static void SetLayer(Transform t, int layer)
    {
        t.SceneObject.Layer = layer;
        foreach (var child in t.Children) SetLayer(child, layer);
    }
}
