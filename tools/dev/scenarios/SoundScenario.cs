/*
 * Registers one scenario that drives the real game step by step and judges its sound in two ways:
 * by the state of the sound manager and mixer group, and by the samples a running capture records.
 * The steps share static fields, so their order matters. The capture opens before the game boots
 * and is disposed last; in between, Mark notes a frame and RmsSinceMark measures from there, so a
 * loudness check needs a Mark and then a wait. HearNearAndFar leaves its results in fields that
 * the two checks after it compare.
 */
using System.Numerics;
using Farlane.AudioFx;
using Farlane.Content.Mission;
using Farlane.Content.Startup;
using Farlane.Data;
using Farlane.Engine;
using Farlane.Engine.Audio;
using Farlane.Engine.Input;
using Farlane.Engine.Scene;
using Farlane.Engine.Storage;
using Farlane.HudMenus;
using Farlane.Missions;
using Farlane.Profile;
using Farlane.Weapons;

namespace Farlane.Dev;

/// <summary>
/// The mix as a player hears it, from the start-up through a hunt on the harbour and back to the menu: the menu
/// music gives way to the hunt's, the scope ducks the mix and lets it go, a roar far to the right is quieter and
/// heard on the right, the options silence it all, and back in the menu its music plays again.
/// </summary>
static class SoundScenario
{
    /// <summary>
    /// Upper limits for the slow loads, in seconds; a wait ends as soon as its condition holds.
    /// </summary>
    const float StartUpSeconds = 30f, MapSeconds = 60f, MenuSeconds = 60f;
    const int StoryMission = 1, Sniper = (int)WeaponType.SniperRifle, FirstRifle = 1;

    /// <summary>A stretch of the mix below this RMS counts as silent; above the audible one as heard.</summary>
    const float SilentRms = 1e-4f, AudibleRms = 2e-3f;

    /// <summary>How near and how far to the right the test roar stands, metres.</summary>
    const float NearMetres = 6f, FarMetres = 250f;

    /// <summary>
    /// Half of 1920 by 1080. The two right clicks here toggle the scope, the first up and the
    /// second down.
    /// </summary>
    static readonly Vector2 ScreenMiddle = new(960f, 540f);
    static AudioCapture? capture;
    /// <summary>
    /// First capture frame of the current measuring window; a new Mark drops all that came before
    /// it.
    /// </summary>
    static int markFrame;
    /// <summary>
    /// The peaks are the largest absolute sample of either channel, but farLeft and farRight are
    /// sums of squares, that is energy. The pan check's factor of 1.5 is therefore only about 1.22
    /// in amplitude.
    /// </summary>
    static float nearPeak, farPeak, farLeft, farRight;

    [Registers]
    static void Register()
    {
        // The lambdas run later, step by step, not at registration. Mixer levels are in decibels:
        // a duck counts once the level is over 1 dB below its maximum, and as released within 0.1
        // dB of it, so with a maximum of 0 a reading of -0.5 passes neither check. The one-second
        // waits give the fades time to settle before they are judged.
        Scenarios.Register(new Scenario("sound", "hears the mix through the start-up, a hunt and back: music returns, the scope's duck lets go, far sounds are quieter and panned, the options mute")
            .Prepare("a profile past the tutorial", PrepareProfile)
            .Prepare("listen to the mix", static () => capture = AudioMixer.Capture())
            .Prepare("start the game", static () => Scenes.LoadAsync(BootScene.Name))
            .WaitUntil("start-up reaches its scene change", static () => Scenes.FindFirst<MainLoader>()?.Finished == true, StartUpSeconds)
            .WaitUntil("the menu music plays", static () => Music()?.menuMusic?.IsPlaying() == true, 10f, Describe)
            .Prepare("mark", Mark)
            .Wait(2f)
            .Expect("the menu is heard", static () => RmsSinceMark() > AudibleRms, Describe)
            .Prepare("the profile carries the first rifle", static () =>
            {
                // The purchase comes first, because the next line equips what is looked up as
                // owned under the same pair of numbers.
                PlayerData.BuyWeapon(Sniper, FirstRifle);
                PlayerData.EquipWeapon(Sniper, PlayerData.GetOwnedWeaponData(Sniper, FirstRifle));
            })
            .Prepare("start story mission 1 as a developer", static () =>
            {
                App.DeveloperMode = true;
                DeveloperStart.Play(MissionModes.Mission, StoryMission);
            })
            .WaitUntil("the harbour's mission is ready", static () => MissionInitializer.instance is { Ready: true }, MapSeconds, Describe)
            .WaitUntil("the loading screen has uncovered the map", static () => BaseLoader.instance is MapLoader { loaderCanvas.Alpha: 0f }, 5f, Describe)
            .Click(LoaderScreens.HuntButtonName)
            .WaitUntil("the hunt is on", static () => GameStatusHolder.gameStatus == GameStatus.Ingame && GameController.inGameControlActive, 5f, Describe)
            .WaitUntil("the menu music has faded and the calm music plays", static () =>
                Music() is { menuMusic.source.Volume: 0f } m && m.idleGamePlaySound!.IsPlaying(), 5f, Describe)
            .Click(ScreenMiddle, MouseButton.Right)
            .WaitUntil("the scope is up", static () => Weapon.instance is { zoomStatus: ZoomStatus.Zoomed }, 5f, Describe)
            .Wait(1f)
            .Expect("the scope ducked the music", static () => Groups() is { } g && g.musicVolume < g.maxMusic - 1f, Describe)
            .Click(ScreenMiddle, MouseButton.Right)
            .WaitUntil("the scope is down", static () => Weapon.instance is { zoomStatus: ZoomStatus.UnZoomed }, 5f, Describe)
            .Wait(1f)
            .Expect("the duck let go", static () => Groups() is { } g && MathF.Abs(g.musicVolume - g.maxMusic) < 0.1f && MathF.Abs(g.bgVolume - g.maxBg) < 0.1f, Describe)
            .Step("a roar near and the same roar far to the right", HearNearAndFar, 10f, Describe)
            .Expect("the far roar is quieter", static () => farPeak < nearPeak * 0.5f, DescribeRoars)
            .Expect("the far roar is heard on the right", static () => farRight > farLeft * 1.5f, DescribeRoars)
            .Prepare("turn the music and the sound off", static () =>
            {
                // The half second after this step lies before the next Mark, so the tail of sound
                // still fading out stays outside the window measured for silence.
                Options.musicOn = false;
                Options.soundOn = false;
            })
            .Wait(0.5f)
            .Prepare("mark", Mark)
            .Wait(2f)
            .Expect("the options silence the mix", static () => RmsSinceMark() < SilentRms, Describe)
            .Prepare("turn them on again", static () =>
            {
                // Both go back on before the hunt ends, since the later checks need the lose music
                // and an audible menu.
                Options.musicOn = true;
                Options.soundOn = true;
            })
            .Prepare("give up the hunt", static () => GameController.instance!.EndHunt())
            .WaitUntil("the post-game is up and the lose music plays", static () =>
                GameStatusHolder.gameStatus == GameStatus.Postgame && Music()?.loseGamePlaySound?.IsPlaying() == true, 10f, Describe)
            .Wait(2f)
            .Expect("the post-game faded the background", static () => Groups() is { end: true } g && g.bgVolume < g.maxBg - 1f, Describe)
            .Prepare("leave for the menu", LeaveForMenu)
            .WaitUntil("the menu is back", static () => !Scenes.Exists(Global.MenuSceneName) || Scenes.Active.Name == Global.MenuSceneName && !BaseLoader.instance.IsAlive, MenuSeconds, Describe)
            .Wait(1f)
            .Expect("the menu music plays at full volume again", static () =>
                Music() is { menuMusic: { } menu } && menu.IsPlaying() && menu.source!.Volume == menu.maxVolume, Describe)
            .Expect("nothing of the hunt plays on", static () =>
                Music() is { } m && !m.idleGamePlaySound!.IsPlaying() && !m.combatGamePlaySound!.IsPlaying() && !m.winGamePlaySound!.IsPlaying() && !m.loseGamePlaySound!.IsPlaying(), Describe)
            .Expect("the mixers are back at their full levels", static () => Groups() is { end: false } g && MathF.Abs(g.bgVolume - g.maxBg) < 0.1f, Describe)
            .Prepare("mark", Mark)
            .Wait(2f)
            .Expect("the menu is heard again", static () => RmsSinceMark() > AudibleRms, Describe)
            .Prepare("stop listening", static () => capture?.Dispose()));
    }

    /// <summary>
    /// Null while no manager exists; the checks match with patterns or null-conditionals, so that
    /// reads as not yet true instead of throwing.
    /// </summary>
    static SoundManager? Music() => SoundManager.Instance;

    /// <summary>The post-game's way back; until the game has its menu scene, only what the way back does for the sound.</summary>
    static void LeaveForMenu()
    {
        // Without a menu scene no load follows, and the wait for the menu passes at once, because
        // its first condition is that the scene does not exist.
        if (Scenes.Exists(Global.MenuSceneName)) GameController.instance!.GoToMenu();
        else GameController.ReturnSoundToMenu();
    }
    static SoundMixerGroup? Groups() => SoundMixerGroup.Instance;

    static void Mark() => markFrame = capture?.Frames ?? 0;

    /// <summary>
    /// Root mean square over both channels from the mark to the newest frame. With no capture or no
    /// new frames it returns 0, which also avoids dividing by zero.
    /// </summary>
    static float RmsSinceMark()
    {
        if (capture is null) return 0f;
        var sum = 0.0;
        var frames = capture.Frames - markFrame;
        for (var f = markFrame; f < capture.Frames; f++) sum += capture.Left(f) * capture.Left(f) + capture.Right(f) * capture.Right(f);
        // The 2 counts the two channels: 100 frames at 0.1 on both sides sum to 2, and 2 / 200 has
        // the root 0.1.
        return frames <= 0 ? 0f : (float)Math.Sqrt(sum / (2.0 * frames));
    }

    /// <summary>Plays one roar beside the listener and then far to its right, keeping the peaks of each.</summary>
    static IEnumerator<object?> HearNearAndFar()
    {
        var listener = Scenes.FindFirst<AudioListener>() ?? throw new ScenarioCheckException("no listener in the mission");
        var roar = Resources.Load<AudioClip>(Content.Sounds.SoundLibrary.Folder + "roar_large") ?? throw new ScenarioCheckException("no roar in the library");
        var setup = SoundManager.Instance!.GetRoarSoundSetup(2)!;
        // Clip, setup and mixer group are the same on both passes, so only the distance differs.
        // Each entry carries its own callback, which stores just the values the checks need.
        foreach (var (metres, keep) in new (float, Action<float, float, float>)[]
        {
            (NearMetres, static (peak, _, _) => nearPeak = peak),
            (FarMetres, static (peak, left, right) => (farPeak, farLeft, farRight) = (peak, left, right)),
        })
        {
            var at = new SceneObject("test roar");
            // Placed along the listener's own right, so the pan holds whichever way the player
            // faces.
            at.Transform.Position = listener.Transform.Position + listener.Transform.Right * metres;
            var source = at.Add(new AudioSource { Clip = roar, SpatialBlend = 1f, Group = Groups()!.enemisNormal });
            setup.ApplyTo(source);
            // Marked just before playing, so the window starts with this roar and leaves out the
            // previous one.
            Mark();
            source.Play();
            while (source.IsPlaying) yield return null;
            // The energies add up in doubles, so small squares are not lost in a long sum; they
            // become floats only when kept.
            var (peak, left, right) = (0f, 0.0, 0.0);
            for (var f = markFrame; f < capture!.Frames; f++)
            {
                peak = MathF.Max(peak, MathF.Max(MathF.Abs(capture.Left(f)), MathF.Abs(capture.Right(f))));
                left += capture.Left(f) * capture.Left(f);
                right += capture.Right(f) * capture.Right(f);
            }
            keep(peak, (float)left, (float)right);
            at.Destroy();
        }
    }

    static void PrepareProfile()
    {
        // Doubled braces are literal ones in an interpolated string; only the step number is
        // filled in. This has to be stored before the boot scene loads, so that start-up finds
        // music and sound enabled and the tutorial finished.
        Prefs.Store.SetString(PlayerPrefsController.fullPrefsName, $"{{\"musicEnabled\":true,\"soundEnabled\":true,\"tutorialProgress\":{{\"step\":{(int)TutorialStep.MainTutorialFinished}}}}}");
        Prefs.Store.Save();
    }

    static string DescribeRoars() => $"near peak {nearPeak:0.0000}, far peak {farPeak:0.0000}, far left {farLeft:0.000} right {farRight:0.000}";

    /// <summary>
    /// State line for the steps' reports. It can be asked for before the managers or the weapon
    /// exist, hence the null-conditionals, and its rms covers the time since the latest Mark,
    /// whichever step set it.
    /// </summary>
    static string Describe()
    {
        var m = Music();
        var g = Groups();
        return $"scene {Scenes.Active.Name}, status {GameStatusHolder.gameStatus}, menu {m?.menuMusic?.IsPlaying()} at {m?.menuMusic?.source?.Volume}, calm {m?.idleGamePlaySound?.IsPlaying()}, "
            + $"combat {m?.combatGamePlaySound?.IsPlaying()}, music {g?.musicVolume:0.00}/{g?.maxMusic:0.00} dB, bg {g?.bgVolume:0.00}/{g?.maxBg:0.00} dB, end {g?.end}, "
            + $"scope {Weapon.instance?.zoomStatus}, rms {RmsSinceMark():0.00000}, voices {AudioMixer.PlayingVoices}/{AudioMixer.AudibleVoices}, "
            + $"buses {string.Join(" ", SoundMixer.All.Select(static x => $"{x.Name} {x.MusicBus.VolumeDecibels:0.0}/{x.SoundBus.VolumeDecibels:0.0}"))}, menu muted {m?.menuMusic?.source?.Mute}, calm clip {m?.idleGamePlaySound?.source?.Clip?.Name ?? "none"} vol {m?.idleGamePlaySound?.source?.Volume}, captured {capture?.Frames}";
    }
}
