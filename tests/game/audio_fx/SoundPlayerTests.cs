/*
 * Checks how sound players answer signals sent from elsewhere: option changes, QTE and kill-cam
 * events, shots, pauses and scene loads. Players are built through SoundRig or by hand, an event
 * is fired, and IsPlaying, Mute or Group is read, mostly without a step between because the
 * handlers act during the call. Several facts pair a playing player with a silent one, since a
 * resume may bring back only what was sounding before. The last two facts cover the routing to
 * mixer groups after a load and the alternating footsteps.
 */
using Farlane.AudioFx;
using Farlane.Core;
using Farlane.Engine.Audio;
using Farlane.Engine.Scene;
using Farlane.KillcamQte;
using Farlane.Profile;
using Farlane.Tests.Support;
using Xunit;

namespace Farlane.Tests.Game.AudioFx;

public class SoundPlayerTests
{
    [Fact]
    public void Each_option_mutes_its_own_players_at_once() => Isolated.Run(static () =>
    {
        Headless.Boot(withContent: true);
        PlayerPrefsController.LoadPrefsLocal(setLoaded: false);
        SoundRig.EnemyManager();
        var music = SoundRig.Player("music", SoundManager.typeSource.music);
        var effect = SoundRig.Player("effect");
        var enemy = new SceneObject("roar");
        enemy.Add(new AudioSource());
        var voice = enemy.Add(new SoundMultiPlayer());

        Options.musicOn = false;
        // The tuples list music, effect and enemy voice in that order. The voice follows soundOn
        // like the effect, and switching one option back on must leave the other's players as they
        // were.
        Assert.Equal((true, false, false), (music.source!.Mute, effect.source!.Mute, voice.source!.Mute));
        Options.musicOn = true;
        Options.soundOn = false;
        Assert.Equal((false, true, true), (music.source.Mute, effect.source.Mute, voice.source.Mute));
    });

    [Fact]
    public void A_chained_QTE_keeps_the_first_resume_flag_and_a_second_end_replays_nothing() => Isolated.Run(static () =>
    {
        Headless.Boot();
        SoundRig.EnemyManager();
        var player = SoundRig.Player("calm");
        var silent = SoundRig.Player("silent");
        player.Play();
        Headless.Steps(1);

        EventExtensions.Fire(SoundQTEManager.OnQTEStarted);
        // The second start finds the player already stopped. If it recorded the state again, it
        // would note "not playing" and the end below would bring nothing back.
        EventExtensions.Fire(SoundQTEManager.OnQTEStarted);
        Assert.False(player.IsPlaying());
        EventExtensions.Fire(SoundQTEManager.StartPart2EventEnd);
        Assert.True(player.IsPlaying());
        Assert.False(silent.IsPlaying());

        // The first end has used up the resume flag, so after this stop a further end event must
        // leave the player silent.
        player.Stop();
        EventExtensions.Fire(SoundQTEManager.StartDeathQTEEndEvent);
        Assert.False(player.IsPlaying());
    });

    [Fact]
    public void The_end_of_a_QTE_raises_the_end_signal_so_the_sounds_come_back() => Isolated.Run(static () =>
    {
        Headless.Boot();
        SoundRig.EnemyManager();
        // This component has to be in the scene: it turns the QTE manager's own end event, fired
        // below, into the signal that makes players resume.
        new SceneObject("QteSounds").Add(new SoundQTEManager());
        var player = SoundRig.Player("calm");
        player.Play();
        EventExtensions.Fire(SoundQTEManager.OnQTEStarted);
        Assert.False(player.IsPlaying());
        EventExtensions.Fire(QTEManager.onQTEEnded);
        Assert.True(player.IsPlaying());
    });

    [Fact]
    public void The_kill_cam_restarts_what_was_playing_and_a_shot_silences_the_scope_for_the_next_resume() => Isolated.Run(static () =>
    {
        Headless.Boot();
        SoundRig.EnemyManager();
        var music = SoundRig.Player("music");
        var silent = SoundRig.Player("silent");
        music.Play();
        Headless.Steps(30);
        EventExtensions.Fire(SoundKillCamManager.StartKillCamEvent);
        Assert.False(music.IsPlaying());
        EventExtensions.Fire(SoundKillCamManager.EndKillCamEvent);
        Assert.True(music.IsPlaying());
        // The clip had run for 30 steps, so carrying on would read about 0.5 s; a time under 0.05
        // s shows that it began again.
        Assert.True(music.source!.Time < 0.05f, $"the clip restarts, at {music.source.Time} s");
        Assert.False(silent.IsPlaying());

        var scope = SoundRig.Player("scope", mixer: SoundPlayer.MixerType.scope);
        scope.Play();
        // The shot silences the scope and must also clear its memory of having played. Stopping
        // and starting global time then runs a full pause and resume, which would bring back a
        // player still marked as playing.
        EventExtensions.Fire(Farlane.Weapons.Weapon.PostShoot);
        TimeManager.Instance!.StopTime(TimeManager.Timelines.Global);
        TimeManager.Instance.StartTime(TimeManager.Timelines.Global);
        Assert.False(scope.IsPlaying());
    });

    [Fact]
    public void Every_mission_scene_routes_each_player_by_its_kind_and_the_water_and_leaves_the_rest_alone() => Isolated.Run(static () =>
    {
        Headless.Boot();
        SoundRig.EnemyManager();
        var groups = SoundRig.Mixers();
        // The mixers and the players are kept across scenes so that the same objects can be
        // compared after each load.
        groups.SceneObject.KeepAcrossScenes();
        Scenes.Register("Deep", static () => Hunt(Farlane.Missions.GameMissionData.UnderwaterLevel));
        Scenes.Register("Shore", static () => Hunt(1));
        Scenes.Register("Menu", static () => new SceneObject("menu"));
        var plain = SoundRig.Player("click");
        var weapon = SoundRig.Player("shot", mixer: SoundPlayer.MixerType.Weapon);
        var bed = SoundRig.Player("bed", mixer: SoundPlayer.MixerType.AmbientSound);
        var walk = Walk("walk");
        var put = Walk("put away");
        foreach (var player in new Component[] { plain, weapon, bed }) player.SceneObject.KeepAcrossScenes();
        // This player was given no mixer kind, so the group set here by hand must survive every
        // load.
        plain.source!.Group = groups.musicNormal;
        // Inactive during the loads, so it is passed over and its group stays null.
        put.SceneObject.SetActive(false);

        (string Scene, MixerGroup? Weapon, MixerGroup? Bed, MixerGroup? Walk)[] cases =
        [
            ("Deep", groups.weaponUnderwater, groups.bgSoundsUnderwater, groups.sfxUnderwater),
            ("Shore", groups.weaponNormal, groups.bgSoundsNormal, groups.sfxNormal),
            ("Menu", groups.weaponNormal, groups.bgSoundsNormal, groups.sfxNormal),
        ];
        // The underwater scene comes first, so the next one must undo its routing. The menu scene
        // has no mission at all and still expects the normal groups.
        foreach (var (scene, toWeapon, toBed, toWalk) in cases)
        {
            Scenes.LoadAsync(scene);
            Headless.Steps(1);
            // One combined check, so that a failure names the scene together with all three groups
            // reached.
            Assert.True(toWeapon == weapon.source!.Group && toBed == bed.source!.Group && toWalk == walk.source!.Group,
                $"{scene}: {weapon.source.Group?.Name}, {bed.source!.Group?.Name}, {walk.source!.Group?.Name}");
            Assert.Same(groups.musicNormal, plain.source.Group);
            Assert.Null(put.source!.Group);
        }

        // An enemy's voice takes the enemies' group of the water it is born in.
        Scenes.LoadAsync("Deep");
        Headless.Steps(1);
        var voice = new SceneObject("roar");
        voice.Add(new AudioSource());
        // The voice is created after the load, so it can't depend on the routing done at that
        // moment: it must choose its group while being added, as no step follows.
        Assert.Same(groups.enemisUnderwater, voice.Add(new SoundMultiPlayer()).source!.Group);
    });

    /// <summary>
    /// Stands for a mission scene. The map group number is what separates the cases:
    /// UnderwaterLevel leads to the underwater groups, 1 to the normal ones.
    /// </summary>
    static void Hunt(int map) => new SceneObject("start").Add(new Farlane.Missions.MissionInitializer
    {
        thisMission = new Farlane.Missions.GameMissionData(new Farlane.Missions.Mission { mapGroupID = map }, Farlane.Missions.MissionModes.Mission),
    });

    /// <summary>
    /// The source is added first, while the initializer is evaluated, so the walk player already
    /// holds it when it joins the holder.
    /// </summary>
    static WalkSoundPlayer Walk(string name)
    {
        var holder = new SceneObject(name);
        holder.KeepAcrossScenes();
        return holder.Add(new WalkSoundPlayer { source = holder.Add(new AudioSource()) });
    }

    [Fact]
    public void Footsteps_take_turns_and_keep_quiet_with_the_sound_off() => Isolated.Run(static () =>
    {
        Headless.Boot(withContent: true);
        PlayerPrefsController.LoadPrefsLocal(setLoaded: false);
        SoundRig.EnemyManager();
        var manager = SoundRig.Manager();
        var holder = new SceneObject("walk");
        var (left, right) = (SoundRig.Clip(0.1f, "left"), SoundRig.Clip(0.1f, "right"));
        manager.walk = holder.Add(new WalkSoundPlayer { source = holder.Add(new AudioSource()), clip1 = left, clip2 = right });
        Headless.Steps(1);

        manager.PlayWalk();
        // The first footstep plays clip2 and the second clip1.
        Assert.Same(right, manager.walk.source!.Clip);
        // At 60 steps a second this outlasts the 0.1 s clip, so the next footstep isn't asked for
        // while the last one still sounds.
        Headless.Steps(10);
        manager.PlayWalk();
        Assert.Same(left, manager.walk.source.Clip);
        Headless.Steps(10);

        // The previous footstep has had time to end, so silence after this call means that the new
        // one was refused, not that an old one was cut off.
        Options.soundOn = false;
        manager.PlayWalk();
        Assert.False(manager.walk.IsPlaying());
    });
}
