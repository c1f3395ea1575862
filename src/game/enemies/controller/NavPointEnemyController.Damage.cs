using System.Collections;
using Farlane.Core;
using Farlane.Engine.Rendering;
using Farlane.Engine.Scene;
using Farlane.Hit;
using Farlane.Missions;

namespace Farlane.Enemies;

public abstract partial class NavPointEnemyController
{
    /// <summary>How long a QTE victim lies before its object goes; it never returns to its pool.</summary>
    const float QTECorpseSeconds = 5f;

    /// <summary>How long a shot corpse lies before it goes back to its pool, while the player plays and otherwise.</summary>
    const float CorpseSecondsInPlay = 1f;
    const float CorpseSecondsOtherwise = 3f;

    /// <summary>The damage of one hit in <paramref name="hitType"/>; the dead ignore it.</summary>
    public void ApplyDamage(float damage, HitBoxType hitType)
    {
        if (IsDead()) return;
        Farlane.Profile.PlayerData.shotsInTarget++;
        stats.hp -= damage;
        SetHpBar(GetPrecentHP());
        if (stats.hp <= 0f)
        {
            EnemyDetect.lastHitDistance = EnemyDetect.hitDistance;
            EnemyDetect.lastboundsSize = EnemyDetect.boundsSize;
            Death(hitType);
            HideHPBarInstant();
        }
        else enemyAnimator?.OnHit(ShotAngle());
        Farlane.HudMenus.GUIController.UpdateObjectiveText();
    }

    /// <summary>
    /// The player's bearing from the enemy's forward axis in degrees, −180 to 180, positive to the enemy's right.
    /// </summary>
    public float ShotAngle()
    {
        var rig = Farlane.Weapons.PlayerMoveController.instance is { IsAlive: true } mover ? mover.Transform
            : Camera.Main is { IsAlive: true } camera ? camera.Transform : null;
        return rig is null ? 0f : GlobalHelper.AngleDir(Transform, rig);
    }

    public virtual Point.DeathSide GetDeathSide() => Point.DeathSide.Both;

    /// <summary>The death by a shot. The subclasses call this and then start their fall.</summary>
    public virtual void Death(HitBoxType hitType)
    {
        RefreshAnimatorSpeed();
        StopAllRoutines();
        MissionProgressController.ReportKill(stats.id);
        RemoveEnemyFromList();
        enemyAnimator?.PlayDeathAnimation(ShotAngle(), IsZombie(), GetDeathSide());
        EventExtensions.Fire(onDeath);
        arrowPointer?.HideArrow();
        ReportProgress(hitType);
    }

    /// <summary>The kill counts in the mission's progress and its bounty.</summary>
    void ReportProgress(HitBoxType hitType)
    {
        Farlane.Economy.BountyHelper.ReportKill(stats.id, hitType);
        if (MissionProgressController.instance is { IsAlive: true } progress)
            progress.UpdateMissionProgress(stats.id, hitType, Farlane.Profile.PlayerData.equippedGun?.gunID ?? 0);
    }

    /// <summary>The cry of the fall, which the death clip calls as it begins.</summary>
    public void DeathSound()
    {
        if (enemySounds.IsAlive) enemySounds!.PlayDeathSound();
    }

    static bool EndOfPlayPending => MissionProgressController.instance is { IsAlive: true, waitingForLevelEnd: true };

    /// <summary>The death at the end of a won QTE: "Dead" alone, so the corpse stays until its object goes.</summary>
    public virtual void QTEDeath(HitBoxType hitType)
    {
        StopAllRoutines();
        stats.hp = 0f;
        MissionProgressController.ReportKill(stats.id);
        RemoveEnemyFromList();
        enemyAnimator?.SetBool(EnemyAnimatorNew.DeadBool, true);
        EventExtensions.Fire(onDeath);
        arrowPointer?.HideArrow();
        ReportProgress(hitType);
        SceneObject.Destroy(QTECorpseSeconds);
    }

    /// <summary>How long after the corpse is ready an underwater mission's end goes to the post-game.</summary>
    const float UnderwaterPostGameDelay = 0.5f;

    /// <summary>
    /// Called late in a shot death's clip: the corpse goes back to its pool a little later, or, when the mission has
    /// ended, the post-game follows.
    /// </summary>
    public void DestroyDino()
    {
        if (!EndOfPlayPending) StartRoutine(ClearCorpse(GameController.inGameControlActive ? CorpseSecondsInPlay : CorpseSecondsOtherwise));
        else if (PlayingMission?.IsUnderwater() ?? false) Invoke(DelayedPostGame, UnderwaterPostGameDelay);
        else DelayedPostGame();
    }

    public void DelayedPostGame() => GameController.instance?.GoToPostGame();

    IEnumerator ClearCorpse(float seconds)
    {
        yield return new TimeWait(TimeManager.Timelines.Global, seconds);
        properties?.ReleasePooledObjects();
        RemoveEnemyFromList();
        MissionEnemyBundles.Return(this);
    }

    /// <summary>The blood of one hit.</summary>
    public void HitParticles(MeshHitInfo hit) => properties?.ShowHitParticles(hit);

    public float GetPrecentHP() => stats.maxHP <= 0f ? 0f : stats.hp / stats.maxHP;

    /// <summary>Takes the enemy out of the registry's targets and fakes; nothing where no registry stands, as in a showcase.</summary>
    public void RemoveEnemyFromList()
    {
        if (SpawnController.instance.IsAlive) SpawnController.RemoveEnemy(this);
    }

    public void OnFocused() => properties?.EnableOutline();

    public void OnFocusLost() => properties?.DisableOutline();

    public void LockOutline() => properties?.LockOutline();
}
