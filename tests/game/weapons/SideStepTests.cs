/*
 * Checks the player's sideways step: its limits, its locks, the HUD buttons that mirror it and the
 * muting of its footsteps. A PlayerMove spot supplies the distances to either side,
 * SetMoveDistance hands them to the controller, and MoveLeft or MoveRight then keeps running over
 * the loop's steps until MoveStop or a limit.
 */
using System.Numerics;
using Farlane.Engine.Scene;
using Farlane.Missions;
using Farlane.Tests.Support;
using Farlane.Weapons;
using Xunit;
using Zelvo.ProjectModificators;
using Zelvo.ProjectPluginParameters;

namespace Farlane.Tests.Game.Weapons;

public class SideStepTests
{
    [Fact]
    public void A_held_step_runs_until_the_spot_ends_and_letting_go_stops_it() => Isolated.Run(() =>
    {
        HuntBoot.Boot();
        var tuning = new ParameterConfig();
        tuning.parameters["PlayerMoveSpeed"] = "3";
        ModificatorsManager.Instance.currentConfig = tuning;
        GameController.inGameControlActive = true;
        var player = new SceneObject("player");
        player.Transform.Position = new Vector3(10f, 2f, 0f);
        var mover = player.AddComponent<PlayerMoveController>();
        mover.Init();
        var spot = new SceneObject("spot").AddComponent<PlayerMove>();
        // With the player starting at X = 10, these distances allow X from 9 to 10.5.
        spot.distanceLeft = 1f;
        spot.distanceRight = 0.5f;
        spot.raycastHeight = false; // no terrain here to stand on: the height stays
        mover.SetMoveDistance(spot);

        mover.MoveRight();
        Headless.Steps(6); // 3 m/s for six steps
        Assert.True(mover.IsMoving());
        // Six steps of 1/60 s at 3 m/s make 0.3 m.
        Assert.Equal(10.3f, player.Transform.Position.X, 3);
        // Sixty more steps would cover 3 m, far past the 0.2 m left, so the player has to be held
        // at the limit.
        Headless.Steps(60);
        Assert.Equal(10.5f, player.Transform.Position.X, 4);
        Assert.Equal(2f, player.Transform.Position.Y);
        Assert.True(mover.maxRight);
        // Measured from the spot's middle, not in world X: here 10.5 would be out of range.
        Assert.InRange(mover.currentPosition, -1f, 0.5f);

        mover.MoveStop();
        Headless.Steps(2);
        Assert.False(mover.IsMoving());
        Assert.Equal(10.5f, player.Transform.Position.X, 4);

        // Two locks need two releases before the step runs again.
        mover.DisableMove();
        mover.DisableMove();
        mover.MoveLeft();
        Headless.Steps(3);
        // One lock remains, so the player stays at 10.5.
        mover.EnableMove();
        Headless.Steps(3);
        Assert.Equal(10.5f, player.Transform.Position.X, 4);
        mover.EnableMove();
        // MoveLeft is not called again: the request made under the locks takes effect on the last
        // release. The 1.5 m to X = 9 needs about 30 steps.
        Headless.Steps(60);
        Assert.Equal(9f, player.Transform.Position.X, 4);
        Assert.True(mover.maxLeft);
    });

    [Fact]
    public void At_an_end_of_the_spot_the_move_button_towards_it_stays_off_when_the_rifle_gives_the_hud_back() => Isolated.Run(static () =>
    {
        var weapon = RifleRange.Rifle(magazine: 5);
        var hud = Templates.Instantiate(Farlane.Content.Hud.HudTemplates.Root).GetComponentInChildren<Farlane.HudMenus.GameGUI>()!;
        hud.Init();
        var player = new SceneObject("player").AddComponent<PlayerMoveController>();
        player.Init();
        player.SetMoveDistance(new PlayerMove { distanceLeft = 1f, distanceRight = 0.2f, raycastHeight = false });
        player.MoveRight();
        RifleRange.Seconds(1f);
        player.MoveStop();
        Assert.True(player.maxRight);

        RifleRange.StepUntil("ready", () => weapon.CanShoot(), 3f);
        weapon.TryShoot();
        RifleRange.StepUntil("idle after the bolt", () => weapon.IsInState(Weapon.WeaponState.Idle) && weapon.CanShoot(), 4f);

        Assert.False(Farlane.HudMenus.GameGUI.GetElementState(Farlane.HudMenus.HudSlot.MoveRight), "the way right is open at its end");
        // The left button being on shows that the HUD is back, so the right one is off because of
        // the limit alone.
        Assert.True(Farlane.HudMenus.GameGUI.GetElementState(Farlane.HudMenus.HudSlot.MoveLeft));
    });

    [Fact]
    public void The_footsteps_follow_the_sound_option_while_the_player_stands() => Isolated.Run(static () =>
    {
        Headless.Boot(withContent: true);
        Farlane.Profile.PlayerPrefsController.LoadPrefsLocal(setLoaded: false);
        var player = new SceneObject("player").AddComponent<PlayerMoveController>();
        player.stepsAudioSource = player.SceneObject.AddComponent<Farlane.Engine.Audio.AudioSource>();
        player.Init();

        // No step runs between setting the option and reading Mute, so the change must reach the
        // source at once, in both directions.
        Farlane.Profile.Options.soundOn = false;
        Assert.True(player.stepsAudioSource.Mute);
        Farlane.Profile.Options.soundOn = true;
        Assert.False(player.stepsAudioSource.Mute);
    });
}
