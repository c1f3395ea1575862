/*
 * Exercises the sounds of enemies against the shared sound manager: which enemies may step, roar
 * or cry out, and when. The manager holds the clip lists, the per-map caps and the list of
 * enemies, and an enemy's sound set decides against these whether its own child players start.
 * Tests that depend on a map load an empty scene with a map's name first, then fill the manager,
 * then build enemies with the Enemy helper and hand them to the manager. Results are read from the
 * players and their audio sources, not from any output.
 */
using Farlane.AudioFx;
using Farlane.Enemies;
using Farlane.Engine.Audio;
using Farlane.Engine.Scene;
using Farlane.Tests.Support;
using Xunit;

namespace Farlane.Tests.Game.AudioFx;

public class EnemySoundsTests
{
    /// <summary>
    /// Builds an enemy of the medium sound group with four voices on child objects. Only clips
    /// flagged medium suit it, and the child names matter because the rebuild test looks the
    /// players up by name. It does not join the manager's list; the caller has to assign that.
    /// </summary>
    static (NavPointEnemyController Controller, EnemySounds Sounds) Enemy(string name, float speed)
    {
        var root = new SceneObject(name);
        var controller = root.Add(new GroundNavPointEnemyController());
        var animator = root.Add(new EnemyAnimatorNew { speed = speed });
        var sounds = root.Add(new EnemySounds { Sound = SoundEnemyManager.soundGroup.medium, enemyAnimator = animator, roarSoundSetupNo = 1 });
        sounds.stepSound = Voice(root, "StepSound", SoundMultiPlayer.typeSource.Step);
        sounds.hitSound = Voice(root, "HitSound", SoundMultiPlayer.typeSource.Hit);
        sounds.roarSound = Voice(root, "RoarSound", SoundMultiPlayer.typeSource.General);
        sounds.qteattackSound = Voice(root, "QteSound", SoundMultiPlayer.typeSource.QTEAttack);
        return (controller, sounds);
    }

    /// <summary>
    /// Gives a voice its own child object, so that its source plays and stops apart from the
    /// others. The AudioSource goes on before the player that uses it.
    /// </summary>
    static SoundMultiPlayer Voice(SceneObject root, string name, SoundMultiPlayer.typeSource kind)
    {
        var holder = new SceneObject(name, root.Transform);
        holder.Add(new AudioSource());
        return holder.Add(new SoundMultiPlayer { typ = kind });
    }

    [Fact]
    public void Only_the_nearest_enemies_within_the_cap_step_and_roar_while_every_hit_is_heard() => Isolated.Run(static () =>
    {
        Headless.Boot();
        Scenes.Register("Map1Harbor", static () => { });
        Scenes.LoadAsync("Map1Harbor");
        // The load is asynchronous, so a few steps have to pass before the map counts as the
        // current scene. The map's caps depend on it: with no map loaded they are 0, as the menu
        // test below shows.
        Headless.Steps(3);
        var manager = SoundRig.EnemyManager();
        manager.MaxStepMap1 = 2;
        manager.MaxGeneralMap1 = 1;
        // Of the three step entries only this one fits a medium enemy: the second is flagged large
        // and the third has no clip. The single-clip check below would see two entries if either
        // slipped through.
        manager.SoundStep.Add(new SoundTypeGeneral { sound = SoundRig.Clip(0.2f, "step"), medium = true });
        manager.SoundStep.Add(new SoundTypeGeneral { large = true, sound = SoundRig.Clip(0.2f, "big step") });
        manager.SoundStep.Add(new SoundTypeGeneral { medium = true });
        manager.SoundHit.Add(new SoundTypeGeneral { sound = SoundRig.Clip(0.2f, "hit"), medium = true });
        manager.SoundGeneral.Add(new SoundTypeGeneral { sound = SoundRig.Clip(0.2f, "roar"), medium = true });
        var enemies = new[] { Enemy("near", 10f), Enemy("middle", 10f), Enemy("far", 10f) };
        // None of the three is given a position, so the names near, middle and far describe their
        // order in this list.
        manager.Enemy = [.. enemies.Select(static e => e.Controller)];
        Assert.Single(enemies[0].Sounds.stepSound!.clipList);

        foreach (var (_, sounds) in enemies)
        {
            sounds.PlayStepSound(isWalk: true);
            sounds.PlayHitSound();
            sounds.PlayRandomRoarSound();
        }
        // With a step cap of 2 and a roar cap of 1, the first two enemies step and only the first
        // roars. Hits have no cap, so all three are heard.
        Assert.Equal([1, 1, 0], enemies.Select(static e => e.Sounds.stepSound!.source!.OneShotsPlaying));
        Assert.Equal([true, true, true], enemies.Select(static e => e.Sounds.hitSound!.IsPlaying()));
        Assert.Equal([true, false, false], enemies.Select(static e => e.Sounds.roarSound!.IsPlaying()));
    });

    [Fact]
    public void A_step_plays_only_when_its_gait_matches_the_speed() => Isolated.Run(static () =>
    {
        Headless.Boot();
        Scenes.Register("Map1Harbor", static () => { });
        Scenes.LoadAsync("Map1Harbor");
        Headless.Steps(3);
        var manager = SoundRig.EnemyManager();
        // A cap well above the single enemy used in a row ensures that silence can only come from
        // the gait.
        manager.MaxStepMap1 = 5;
        manager.SoundStep.Add(new SoundTypeGeneral { sound = SoundRig.Clip(0.2f, "step"), medium = true });
        (float Speed, bool IsWalk, int Played)[] rows = [(22f, true, 1), (22f, false, 0), (22.5f, false, 1), (22.5f, true, 0)];
        // Speed 22 still counts as a walk and 22.5 as a run. At 22 the walk step plays one shot
        // and the run step none; at 22.5 the answers swap.
        foreach (var (speed, isWalk, played) in rows)
        {
            // A new enemy for each row starts its shot count at zero, and replacing the list keeps
            // earlier enemies out of the cap.
            var enemy = Enemy("enemy", speed);
            manager.Enemy = [enemy.Controller];
            enemy.Sounds.PlayStepSound(isWalk);
            Assert.True(played == enemy.Sounds.stepSound!.source!.OneShotsPlaying, $"speed {speed}, walk {isWalk}");
        }
    });

    [Fact]
    public void An_enemy_takes_its_own_sound_set_and_roars_every_10_to_20_seconds_of_game_time() => Isolated.Run(static () =>
    {
        Headless.Boot();
        Scenes.Register("Map1Harbor", static () => { });
        Scenes.LoadAsync("Map1Harbor");
        Headless.Steps(3);
        var manager = SoundRig.EnemyManager();
        manager.MaxGeneralMap1 = 1;
        manager.SoundGeneral.Add(new SoundTypeGeneral { sound = SoundRig.Clip(0.2f, "roar"), medium = true });
        var tuning = new Zelvo.ProjectPluginParameters.ParameterConfig();
        // Minimum and maximum get the same text, so the range has no width and cannot vary between
        // runs.
        tuning.parameters["minDinoStopTime"] = tuning.parameters["maxDinoStopTime"] = "1";
        Zelvo.ProjectModificators.ModificatorsManager.Instance.currentConfig = tuning;
        var (enemy, sounds) = Enemy("roarer", 10f);
        manager.Enemy = [enemy];
        Assert.Null(enemy.enemySounds);
        // Created is what links the enemy to the sound set on its own object; until then the field
        // is null.
        enemy.Created();
        Assert.Same(sounds, enemy.enemySounds);

        // With the world stopped, 25 s pass without a roar; once it runs again one comes within 20 s.
        Farlane.Core.TimeManager.Instance!.StopTime(Farlane.Core.TimeManager.Timelines.Global);
        enemy.Init();
        var roared = false;
        // At 60 steps a second this is 25 s, longer than the longest wait of 20 s, so silence here
        // can only come from the stopped timeline.
        for (var i = 0; i < 25 * 60 && !roared; i++)
        {
            Headless.Steps(1);
            roared = sounds.roarSound!.IsPlaying();
        }
        Assert.False(roared, "a stopped world roars nothing");
        Farlane.Core.TimeManager.Instance.SetTimeScale(Farlane.Core.TimeManager.Timelines.Global, 1f);
        var seconds = 0f;
        // The limit is the longest wait of 20 s plus one second of slack. The increment runs
        // before the condition is tested again, so a roar heard in step n leaves seconds at about
        // n / 60.
        for (; seconds < 21f && !roared; seconds += 1f / 60f)
        {
            Headless.Steps(1);
            roared = sounds.roarSound!.IsPlaying();
        }
        Assert.True(roared && seconds >= 10f, $"the first roar came after {seconds:0.0} s of game time");
    });

    [Fact]
    public void One_enemys_QTE_attack_is_answered_by_every_enemy_on_the_map_but_the_next_in_line() => Isolated.Run(static () =>
    {
        Headless.Boot();
        Scenes.Register("Map1Harbor", static () => { });
        Scenes.LoadAsync("Map1Harbor");
        Headless.Steps(3);
        var manager = SoundRig.EnemyManager();
        manager.SoundQTEAttack.Add(new SoundTypeGeneral { sound = SoundRig.Clip(0.2f, "bite"), medium = true });
        var enemies = new[] { Enemy("attacker", 10f), Enemy("queued", 10f), Enemy("away", 10f), Enemy("pooled", 10f) };
        manager.Enemy = [.. enemies.Select(static e => e.Controller)];
        enemies[1].Controller.isNextQteDino = true;
        enemies[3].Controller.SceneObject.SetActive(false);
        // The event enters through the first enemy's receiver only; the other enemies can hear of
        // it only through the manager's list.
        var receiver = enemies[0].Controller.SceneObject.Add(new EnemyEventReceiver { enemySounds = enemies[0].Sounds });

        receiver.qteattackevent();
        // The attacker and the enemy standing apart both sound. The queued one is silent because
        // isNextQteDino is set, and the pooled one because its object is inactive.
        Assert.Equal([true, false, true, false], enemies.Select(static e => e.Sounds.qteattackSound!.IsPlaying()));
    });

    [Fact]
    public void Rebuilding_a_set_gives_roar_death_and_step_fresh_players_of_their_kinds_and_links_the_rest() => Isolated.Run(static () =>
    {
        Headless.Boot();
        SoundRig.EnemyManager();
        var (_, sounds) = Enemy("rex", 10f);
        var root = sounds.SceneObject;
        // Kept so that the test can tell a replaced player from one that was merely given new
        // settings.
        var oldStep = sounds.stepSound!;
        var death = new SceneObject("DeathSound", root.Transform);
        death.Add(new AudioSource());
        // The death voice starts with two players, one of each type, so the rebuild has to clear
        // both before adding its own.
        death.Add(new SoundPlayer());
        death.Add(new SoundMultiPlayer { typ = SoundMultiPlayer.typeSource.Death });
        var shake = new SceneObject("ShakeDeath", root.Transform).Add(new SoundPlayer());

        sounds.SetupObject();
        sounds.AddHit();
        sounds.AddQTEAttack();
        sounds.AddShake();

        // The rebuilt death player is expected to be of kind Hit, although the one it replaces was
        // of kind Death.
        foreach (var (child, player, kind) in new[] { ("RoarSound", sounds.roarSound, SoundMultiPlayer.typeSource.General),
                     ("DeathSound", sounds.deathSound, SoundMultiPlayer.typeSource.Hit), ("StepSound", sounds.stepSound, SoundMultiPlayer.typeSource.Step) })
        {
            var holder = root.Transform.Find(child)!.SceneObject;
            // Comparing with a one-item list proves two things at once: the child holds exactly
            // one player of either type, and it is the one the field points to.
            Assert.Equal([player], holder.Components.Where(static c => c is SoundPlayer or SoundMultiPlayer));
            Assert.Equal(kind, player!.typ);
            Assert.NotNull(holder.GetComponent<AudioSource>());
        }
        // The old player has to be gone at once, as no step has run since the rebuild.
        Assert.True(oldStep.IsDestroyed);
        Assert.Same(root.Transform.Find("HitSound")!.SceneObject.GetComponent<SoundMultiPlayer>(), sounds.hitSound);
        Assert.Same(root.Transform.Find("QteSound")!.SceneObject.GetComponent<SoundMultiPlayer>(), sounds.qteattackSound);
        Assert.Same(shake, sounds.ShakeDeath);
    });

    [Fact]
    public void Zombies_keep_their_own_clips_and_the_menu_caps_nothing_in() => Isolated.Run(static () =>
    {
        Headless.Boot();
        var manager = SoundRig.EnemyManager();
        // The clip carries both flags, yet it is listed for small and not for zombies: the zombie
        // group takes nothing from the manager's list.
        manager.SoundHit.Add(new SoundTypeGeneral { sound = SoundRig.Clip(), small = true, zombies = true });
        Assert.Empty(SoundEnemyManager.getAllSoundHit(SoundEnemyManager.soundGroup.zombies));
        Assert.Single(SoundEnemyManager.getAllSoundHit(SoundEnemyManager.soundGroup.small));
        // No map scene was loaded in this test, so both caps are 0 and no enemy may step or roar.
        Assert.Equal((0, 0), (manager.MaxStep(), manager.MaxGeneral()));
    });

    [Fact]
    public void A_hit_cries_out_once_through_its_whole_effect_not_through_the_damage_and_never_once_it_kills() => Isolated.Run(static () =>
    {
        Headless.Boot();
        Scenes.Register("Map1Harbor", static () => { });
        Scenes.LoadAsync("Map1Harbor");
        Headless.Steps(3);
        var manager = SoundRig.EnemyManager();
        manager.SoundHit.Add(new SoundTypeGeneral { sound = SoundRig.Clip(0.2f, "hit"), medium = true });
        Templates.Register("PlayerPrefsController", static () => { var o = new SceneObject("profile"); o.AddComponent<Farlane.Profile.PlayerPrefsController>(); return o; });
        Farlane.Profile.PlayerPrefsController.prefsContainer = new Farlane.Profile.PrefsContainer();
        var (enemy, sounds) = Enemy("raptor", 0f);
        manager.Enemy = [enemy];
        enemy.enemySounds = sounds;
        // A body shot of 10 takes exactly 10 here, so 90 shows that the damage arrived although no
        // cry was played.
        enemy.stats.hp = 100f;
        var hit = new Farlane.Hit.MeshHitInfo { zoneTag = nameof(Farlane.Hit.HitBoxType.BodyShot) };

        // The QTE hands damage straight to the enemy and plays its own cry beside its shot.
        enemy.ApplyDamage(10f, Farlane.Hit.HitBoxType.BodyShot);
        Assert.Equal(90f, enemy.stats.hp);
        Assert.False(sounds.hitSound!.IsPlaying(), "the damage alone should not cry out");

        // The enemy has 90 left, enough to survive, and the cry comes from this call because the
        // damage alone played none.
        Farlane.Hit.HitBoxes.Hit(hit, enemy, addDamage: true, showHitCloud: false, bloodHit: null);
        Assert.True(sounds.hitSound.IsPlaying(), "a hit that leaves the enemy alive cries out");

        // The cry has to be stopped first, or the one from the previous hit would still be playing
        // and spoil the check. The call that follows differs only in passing showBlood instead of
        // bloodHit.
        sounds.hitSound.Stop();
        Farlane.Hit.HitBoxes.Hit(hit, enemy, addDamage: true, showHitCloud: false, showBlood: false);
        Assert.False(sounds.hitSound.IsPlaying(), "the blood-flag hit plays no cry");

        // With no health left the hit cannot leave the enemy alive. Nothing needs stopping first,
        // as the previous hit played no cry.
        enemy.stats.hp = 0f;
        Farlane.Hit.HitBoxes.Hit(hit, enemy, addDamage: true, showHitCloud: false, bloodHit: null);
        Assert.False(sounds.hitSound.IsPlaying(), "the dead do not cry out");
    });
}
