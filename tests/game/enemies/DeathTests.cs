/*
 * Follows enemies from the killing blow to the removal of the body, and checks the health count at
 * the point of death. A kill by ApplyDamage and one by QTEDeath are run side by side, since they
 * differ in the animation, in the kill-cam event and in what becomes of the corpse. The times are
 * counted in steps of 1/60 s from the moment of the kill.
 */
using System.Numerics;
using Farlane.Content.Enemies;
using Farlane.Enemies;
using Farlane.Engine.Scene;
using Farlane.Hit;
using Farlane.Tests.Support;
using Xunit;

namespace Farlane.Tests.Game.Enemies;

public class DeathTests
{
    [Fact]
    public void A_shot_corpse_goes_back_to_its_pool_and_a_QTE_kill_lies_where_it_fell_until_its_object_goes() => Isolated.Run(() =>
    {
        EnemyRig.Boot();
        // A shot's kill ends the kill-cam's sounds and brings the hunt's music back; the close fight has its own end.
        var killCamEnds = 0;
        Farlane.KillcamQte.SoundKillCamManager.EndKillCamEvent += () => killCamEnds++;
        // A dinosaur and a zombie of each kind of death.
        foreach (var (template, id) in new[] { ("Enemy4", 4), ("Enemy1_1", 1) })
        {
            // The counter starts anew for each template, so the 1 expected below covers one shot
            // and one QTE kill, and shows that the two together raise the event once.
            killCamEnds = 0;
            var shot = EnemyRig.Spawn(template, id, new Vector3(-30, 0, 0));
            var qte = EnemyRig.Spawn(template, id, new Vector3(30, 0, 0));
            Headless.Steps(30);
            shot.ApplyDamage(shot.stats.hp, HitBoxType.BodyShot);
            qte.QTEDeath(HitBoxType.HeadShot);
            Headless.Steps(10);
            var fell = shot.enemyAnimator!.animator!.GetCurrentStateInfo().Name;
            var lay = qte.enemyAnimator!.animator!.GetCurrentStateInfo().Name;
            Assert.True(fell is EnemyAnimatorNew.DieLeftTrigger or EnemyAnimatorNew.DieRightTrigger or EnemyAnimatorNew.DeadFrontTrigger or EnemyAnimatorNew.DeadGenericTrigger,
                $"{template}: a shot's death should fall by its trigger, not in \"{fell}\"");
            Assert.Equal(EnemyAnimatorControllers.Dead, lay);
            Assert.True(shot.IsDead() && qte.IsDead(), $"{template}: both should be dead");
            Assert.Equal(1, killCamEnds);

            // The falls last a few seconds; the shot corpse is cleared 1 s after its clip says so.
            Headless.Steps(60 * 4 + 30);
            // This is 280 steps, or about 4.7 s, after the kill and so just short of the 5 s the
            // QTE's corpse stays. The next 120 steps bring it to about 6.7 s, past that limit.
            Assert.True(qte.SceneObject.IsAlive && qte.SceneObject.ActiveSelf, $"{template}: the QTE's corpse must lie until its object goes");
            Headless.Steps(60 * 2);
            // Inactive but alive is the mark of a pooled object; the QTE's corpse, by contrast, is
            // no longer alive at all.
            Assert.False(shot.SceneObject.ActiveSelf, $"{template}: the shot corpse should be back in its pool");
            Assert.True(shot.SceneObject.IsAlive, $"{template}: a pooled corpse is kept, not destroyed");
            Assert.False(qte.IsAlive, $"{template}: the QTE's corpse goes 5 s after the kill");
        }
    });

    [Fact]
    public void Damage_kills_at_exactly_zero_and_the_dead_ignore_further_hits() => Isolated.Run(() =>
    {
        EnemyRig.Boot();
        var enemy = EnemyRig.Spawn("Enemy4", 4, Vector3.Zero);
        var hp = enemy.stats.hp;
        // The counter is static player data, so the test compares with its starting value instead
        // of expecting a fixed total.
        var counted = Farlane.Profile.PlayerData.shotsInTarget;
        enemy.ApplyDamage(hp - 1f, HitBoxType.BodyShot);
        Assert.False(enemy.IsDead());
        // The first hit leaves exactly 1 health, so the fraction must be 1 / hp.
        Assert.Equal(1f / hp, enemy.GetPrecentHP(), 5);
        enemy.ApplyDamage(1f, HitBoxType.BodyShot);
        Assert.True(enemy.IsDead(), "a hit that takes the health to exactly 0 kills");
        enemy.ApplyDamage(50f, HitBoxType.BodyShot);
        Assert.Equal(0f, enemy.stats.hp);
        // Three hits were dealt but the count rises by two: the 50 dealt to the dead enemy neither
        // counts as a hit nor takes the health below 0.
        Assert.Equal(counted + 2, Farlane.Profile.PlayerData.shotsInTarget);
    });
}
