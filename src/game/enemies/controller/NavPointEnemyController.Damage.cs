using System.Collections;
using Farlane.Core;
using Farlane.Hit;

namespace Farlane.Enemies;

public abstract partial class NavPointEnemyController
{
    /// <summary>How long a QTE victim lies before its object goes; it never returns to its pool.</summary>
    const float QTECorpseSeconds = 5f;

    /// <summary>How long a shot corpse lies before it goes back to its pool, while the player plays and otherwise.</summary>
    const float CorpseSecondsInPlay = 1f;
    const float CorpseSecondsOtherwise = 3f;

    /// <summary>Whether the player has the controls, which clears corpses sooner; the mission's flow sets it.</summary>
    public static bool inGameControlActive = true;

    /// <summary>The damage of one hit in <paramref name="hitType"/>; the dead ignore it.</summary>
    public void ApplyDamage(float damage, HitBoxType hitType)
    {
        if (IsDead()) return;
        Farlane.Profile.PlayerData.shotsInTarget++;
        stats.hp -= damage;
        if (stats.hp <= 0f)
        {
            EnemyDetect.lastHitDistance = EnemyDetect.hitDistance;
            EnemyDetect.lastboundsSize = EnemyDetect.boundsSize;
            Death(hitType);
            return;
        }
        enemyAnimator?.OnHit(ShotAngle());
    }

    /// <summary>
    /// The player's bearing from the enemy's forward axis in degrees, −180 to 180, positive to the enemy's right.
    /// </summary>
    public float ShotAngle()
    {
        if (PlayerPoint is not { } player) return 0f;
        return GlobalHelper.AngleDir(Transform, player);
    }

    public virtual Point.DeathSide GetDeathSide() => Point.DeathSide.Both;

    /// <summary>The death by a shot. The subclasses call this and then start their fall.</summary>
    public virtual void Death(HitBoxType hitType)
    {
        RefreshAnimatorSpeed();
        StopAllRoutines();
        SpawnController.RemoveEnemy(this);
        enemyAnimator?.PlayDeathAnimation(ShotAngle(), IsZombie(), GetDeathSide());
        EventExtensions.Fire(onDeath);
    }

    /// <summary>The death at the end of a won QTE: "Dead" alone, so the corpse stays until its object goes.</summary>
    public virtual void QTEDeath(HitBoxType hitType)
    {
        StopAllRoutines();
        stats.hp = 0f;
        SpawnController.RemoveEnemy(this);
        enemyAnimator?.SetBool(EnemyAnimatorNew.DeadBool, true);
        EventExtensions.Fire(onDeath);
        SceneObject.Destroy(QTECorpseSeconds);
    }

    /// <summary>Called late in a death clip: the corpse goes back to its pool a little later.</summary>
    public void DestroyDino() => StartRoutine(ClearCorpse(inGameControlActive ? CorpseSecondsInPlay : CorpseSecondsOtherwise));

    IEnumerator ClearCorpse(float seconds)
    {
        yield return new TimeWait(TimeManager.Timelines.Global, seconds);
        SpawnController.RemoveEnemy(this);
        MissionEnemyBundles.ReturnEnemy(this);
    }

    public float GetPrecentHP() => stats.maxHP <= 0f ? 0f : stats.hp / stats.maxHP;

    public void RemoveEnemyFromList() => SpawnController.RemoveEnemy(this);

    public void OnFocused() => properties?.EnableOutline();

    public void OnFocusLost() => properties?.DisableOutline();

    public void LockOutline() => properties?.LockOutline();
}
