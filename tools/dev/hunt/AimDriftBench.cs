using System.Numerics;
using Farlane.Content.Startup;
using Farlane.Data;
using Farlane.Dev.Menu;
using Farlane.Engine;
using Farlane.Engine.Input;
using Farlane.Engine.Scene;
using Farlane.Engine.Storage;
using Farlane.HudMenus;
using Farlane.Missions;
using Farlane.Profile;
using Farlane.Weapons;

namespace Farlane.Dev.Hunt;

/// <summary>
/// How far the scope's centre wanders with no input: <c>aim.drift.15fps.deg</c> and <c>aim.drift.60fps.deg</c> are
/// the angle, in degrees, that the first-person camera's line of sight travels in 5 s with the scope raised on the
/// first rifle at its lowest zoom, in the first story hunt, played through the loop on a clock moved by a fifteenth
/// and a sixtieth of a second a picture. Both must be the path of the sway itself for that rifle and zoom, so they
/// agree with each other too. The eye rides in the hero's hands, whose aim pose follows the pitch a little short of one
/// for one, so the centre travels a few percent less than the look's own angles; a run whose figure strays from the
/// sway's own path by more than 10 % fails.
/// </summary>
static class AimDriftBench
{
    public const float Seconds = 5f;
    const int StoryMission = 1;
    const int FirstRifle = 2;
    const int Sniper = (int)WeaponType.SniperRifle;
    const int MaxSteps = 60 * 60;
    const double Tolerance = 0.1;

    /// <summary>Steps after the scope is up for its field of view to settle, so that only the sway moves the view.</summary>
    const float SettleSeconds = 1f;

    [Registers]
    static void Register()
    {
        foreach (var rate in (int[])[15, 60])
            Benchmarks.Register($"aim.drift.{rate}fps", report => report.Figure($"aim.drift.{rate}fps.deg", Measure(rate)));
    }

    static double Measure(int picturesPerSecond)
    {
        using var host = WindowlessHost.Boot(seed: 1, picturesPerSecond: picturesPerSecond);
        var clock = host.Pictures;
        Prefs.Store.SetString(PlayerPrefsController.fullPrefsName, $"{{\"tutorialProgress\":{{\"step\":{(int)TutorialStep.MainTutorialFinished}}}}}");
        Scenes.LoadAsync(BootScene.Name);
        PlayUntil(clock, static () => Scenes.FindFirst<MainLoader>()?.Finished == true, "start-up");
        PlayUntil(clock, MenuDirector.InMenu, "the menu");
        PlayerData.BuyWeapon(Sniper, FirstRifle);
        PlayerData.EquipWeapon(Sniper, PlayerData.GetOwnedWeaponData(Sniper, FirstRifle));
        App.DeveloperMode = true;
        var mission = DeveloperStart.Play(MissionModes.Mission, StoryMission);
        PlayUntil(clock, () => MissionInitializer.instance is { Ready: true } start && start.thisMission == mission, $"story mission {StoryMission}");
        (BaseLoader.instance as MapLoader ?? throw new InvalidOperationException("the first story hunt has no loading screen to start it from")).StartHunt();
        PlayUntil(clock, static () => GameStatusHolder.gameStatus == GameStatus.Ingame && GameController.inGameControlActive && Rifle()?.CanShoot() == true, "the hunt");
        var rifle = Rifle()!;
        if (rifle.equippedGun.gunID != FirstRifle) throw new InvalidOperationException($"the hunt holds rifle {rifle.equippedGun.gunID}, not the first rifle");

        var middle = new Vector2(960f, 540f);
        Controls.Queue(new InputEvent(InputEventKind.MouseDown, Button: MouseButton.Right, Position: middle));
        PlayUntil(clock, static () => Rifle()!.weaponState != Weapon.WeaponState.Idle, "the zoom press");
        Controls.Queue(new InputEvent(InputEventKind.MouseUp, Button: MouseButton.Right, Position: middle));
        PlayUntil(clock, static () => Rifle()!.zoomStatus == ZoomStatus.Zoomed, "the scope");
        clock.Play(SettleSeconds);
        if (rifle.CurrentZoom != rifle.minimalZoom) throw new InvalidOperationException($"the scope stands at zoom {rifle.CurrentZoom}, not its lowest, {rifle.minimalZoom}");

        var sway = FPSController.instance!.swayController!;
        var (from, speed, amount) = (sway.time, sway.m_SwaySpeed, sway.m_BaseSwayAmount);
        var eye = CameraHolder.instance!.GetFPSCam()!.Transform;
        var last = eye.Forward;
        var travelled = 0.0;
        clock.Play(Seconds, () =>
        {
            var now = eye.Forward;
            travelled += Angle(last, now);
            last = now;
        });
        if (rifle.zoomStatus != ZoomStatus.Zoomed) throw new InvalidOperationException("the scope came down while it was measured");

        var own = SwayPath(from, speed, amount);
        Console.Error.WriteLine($"{picturesPerSecond} pictures a second: the centre travelled {travelled:F3} degrees in {Seconds} s; the sway of amount {amount:F3} at speed {speed:F3} travels {own:F3}");
        if (Math.Abs(travelled - own) > Tolerance * own)
            throw new InvalidOperationException($"at {picturesPerSecond} pictures a second the scope's centre travelled {travelled:F3} degrees, not the sway's own {own:F3}");
        return travelled;
    }

    static Weapon? Rifle() => Weapon.instance.IsAlive ? Weapon.instance : null;

    /// <summary>
    /// The degrees that the sway's own offset travels in <see cref="Seconds"/>, step by step from noise time
    /// <paramref name="from"/>: the yaw takes its horizontal strand whole, the pitch its share of the vertical one.
    /// </summary>
    public static double SwayPath(float from, float speed, float amount)
    {
        var steps = (int)Math.Round(Seconds * Time.StepsPerSecond);
        var time = from;
        var last = CamSway.NoiseAt(time, amount);
        var travelled = 0.0;
        for (var i = 0; i < steps; i++)
        {
            time += speed * Time.Delta;
            var now = CamSway.NoiseAt(time, amount);
            var move = now - last;
            travelled += Math.Sqrt((double)move.X * move.X + FPSController.VerticalSwayShare * move.Y * (double)(FPSController.VerticalSwayShare * move.Y));
            last = now;
        }
        return travelled;
    }

    /// <summary>The angle between two directions in degrees, exact for the hundredths of a degree a picture moves.</summary>
    public static double Angle(Vector3 a, Vector3 b)
    {
        double ax = a.X, ay = a.Y, az = a.Z, bx = b.X, by = b.Y, bz = b.Z;
        var cx = ay * bz - az * by;
        var cy = az * bx - ax * bz;
        var cz = ax * by - ay * bx;
        return Math.Atan2(Math.Sqrt(cx * cx + cy * cy + cz * cz), ax * bx + ay * by + az * bz) * 180.0 / Math.PI;
    }

    static void PlayUntil(PictureClock clock, Func<bool> done, string what)
    {
        for (var i = 0; i < MaxSteps && !done(); i++) clock.Picture();
        if (!done()) throw new InvalidOperationException($"{what} did not come within {MaxSteps} pictures");
    }
}
