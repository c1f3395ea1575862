/*
 * Plays an ambience component through map loads, a shoot alert and the kill-cam's start and end
 * events, and checks which of its sources sound and how loud. Each fact boots its own engine
 * inside Isolated.Run, registers the map, builds the component with Ambience() and then calls
 * Load(), so the component already exists when the map arrives. Time is moved on by counted steps,
 * and the assertions read the state those steps lead to.
 */
using Farlane.AudioFx;
using Farlane.Core;
using Farlane.Engine.Audio;
using Farlane.Engine.Scene;
using Farlane.Tests.Support;
using Xunit;

namespace Farlane.Tests.Game.AudioFx;

public class SoundInGameManagerTests
{
    /// <summary>
    /// The holder hangs under the persistent anchor before Init runs, so one component lives
    /// through several loads and can still be read after the second. The first source's volume of
    /// 0.5 is the level the alert test expects back.
    /// </summary>
    static SoundInGameManager Ambience()
    {
        var holder = new SceneObject("ambience");
        holder.Add(new AudioSource { Clip = SoundRig.Clip(), Loop = true, Volume = 0.5f });
        holder.Add(new AudioSource { Clip = SoundRig.Clip(), Loop = true });
        holder.Add(new AudioSource { Volume = 0.7f });
        var ambience = holder.Add(new SoundInGameManager { speed = 0.5f, minTimeRandom = 2, maxTimeRandom = 3, map1 = [SoundRig.Clip(0.1f)] });
        holder.Transform.SetParent(PersistentAnchor.Get());
        ambience.Init();
        return ambience;
    }

    /// <summary>
    /// The load is asynchronous, so a few steps must pass before a caller may assert on the new
    /// map.
    /// </summary>
    static void Load(string scene)
    {
        Scenes.LoadAsync(scene);
        Headless.Steps(3);
    }

    [Fact]
    public void An_alert_lasts_until_the_next_map_which_gets_its_calm_track_back() => Isolated.Run(static () =>
    {
        Headless.Boot();
        Scenes.Register("Map1Harbor", static () => { });
        SoundRig.EnemyManager();
        var ambience = Ambience();
        Load("Map1Harbor");
        ambience.audio1!.Play();
        EventExtensions.Fire(Farlane.Weapons.Weapon.ShootAlertEvent);
        // The steps outlast the cross-fade, which leaves the calm track at no more than 0.01 and
        // the alert track within 0.01 of 0.5.
        Headless.Steps(60 * 8);
        Assert.True(ambience.alert);
        Assert.InRange(ambience.audio1.Volume, 0f, 0.01f);
        Assert.InRange(ambience.audio2!.Volume, 0.49f, 0.5f);

        Load("Map1Harbor");
        Assert.False(ambience.alert);
        Assert.False(ambience.audio2.IsPlaying);
        Assert.Equal(0.5f, ambience.audio1.Volume);
    });

    [Fact]
    public void Far_sounds_run_as_one_chain_however_many_maps_load() => Isolated.Run(static () =>
    {
        Headless.Boot();
        Scenes.Register("Map1Harbor", static () => { });
        SoundRig.EnemyManager();
        var ambience = Ambience();
        Load("Map1Harbor");
        Headless.Steps(60);
        Load("Map1Harbor");
        // Counts changes from silent to playing, one for each sound. With a wait of 2 s, a clip of
        // 0.1 s and 60 steps a second, 600 steps hold 10 / 2.1, so 4 or 5 starts; a second chain
        // left by the first map would add its own.
        var starts = 0;
        var wasPlaying = false;
        for (var step = 0; step < 60 * 10; step++)
        {
            Headless.Steps(1);
            var playing = ambience.mapGeneral!.IsPlaying;
            if (playing && !wasPlaying) starts++;
            wasPlaying = playing;
        }
        Assert.InRange(starts, 4, 5);
    });

    [Fact]
    public void The_kill_cam_brings_the_music_back_and_a_kill_without_one_leaves_the_track_playing_on() => Isolated.Run(static () =>
    {
        Headless.Boot();
        Scenes.Register("Map1Harbor", static () => { });
        SoundRig.EnemyManager();
        var ambience = Ambience();
        Load("Map1Harbor");
        var calm = ambience.audio1!;
        calm.Play();
        Headless.Steps(30);

        // A close kill: the enemy's death announces the kill-cam's end, but no kill-cam ran.
        EventExtensions.Fire(Farlane.KillcamQte.SoundKillCamManager.EndKillCamEvent);
        Assert.True(calm.IsPlaying);
        // After 30 steps the clip stands near 0.5 s, while a restarted one would read about 0, so
        // the bound tells playing on from starting again.
        Assert.True(calm.Time > 0.4f, $"the calm track should play on, not start again at {calm.Time:F2} s");

        EventExtensions.Fire(Farlane.KillcamQte.SoundKillCamManager.StartKillCamEvent);
        Assert.False(calm.IsPlaying);
        EventExtensions.Fire(Farlane.KillcamQte.SoundKillCamManager.EndKillCamEvent);
        Assert.True(calm.IsPlaying, "the kill's end brings the music back");
    });
}
