/*
 * Checks the crosshair's size against a fixed set of tuning parameters: stability sets a smallest
 * and a largest size, and accuracy, from 0 closed to 1 open, picks the size between them. Tuning
 * must run before a crosshair is made, as it boots the engine and puts the parameters into the
 * shared ModificatorsManager instance. The reload test also sets the static weapon and player
 * before Init.
 */
using Farlane.Engine.Scene;
using Farlane.Tests.Support;
using Farlane.Weapons;
using Xunit;
using Zelvo.ProjectModificators;
using Zelvo.ProjectPluginParameters;

namespace Farlane.Tests.Game.Weapons;

public class CrosshairTests
{
    [Fact]
    public void The_crosshair_spreads_by_stability_between_the_steadiest_and_the_shakiest_sizes() => Isolated.Run(() =>
    {
        Tuning();
        var crosshair = new SceneObject("crosshair").AddComponent<Crosshair>();

        foreach (var (stability, min, max) in new[] { (100f, 40f, 90f), (10f, 80f, 180f), (0f, 80f, 180f), (120f, 40f, 90f), (55f, 60f, 135f) })
        {
            // Sizes are interpolated over stability 10 to 100: 55 lies halfway, giving (80 + 40) /
            // 2 = 60 and (180 + 90) / 2 = 135. Values outside, 0 and 120, are held to the ends.
            crosshair.SetModificators(stability);
            Assert.Equal((min, max), (crosshair.minSize, crosshair.maxSize));
        }
    });

    static void Tuning()
    {
        HuntBoot.Boot();
        var tuning = new ParameterConfig();
        foreach (var (key, value) in new[]
        {
            ("CrosshairShrinkSpeed", "1"), ("CrosshairEnlargeSpeed", "2"), ("StabilityRangeMin", "10"), ("StabilityRangeMax", "100"),
            ("CrosshairMaxStabilityMinSize", "40"), ("CrosshairMaxStabilityMaxSize", "90"),
            ("CrosshairMinStabilityMinSize", "80"), ("CrosshairMinStabilityMaxSize", "180"),
        })
            tuning.parameters[key] = value;
        ModificatorsManager.Instance.currentConfig = tuning;
    }

    [Fact]
    public void A_reload_holds_the_crosshair_open_and_at_rest_it_closes_at_the_shrink_speed() => Isolated.Run(() =>
    {
        Tuning();
        var weapon = new SceneObject("rifle").AddComponent<Weapon>();
        Weapon.instance = weapon;
        FPSController.instance = new SceneObject("player").AddComponent<FPSController>();
        var obj = new SceneObject("crosshair");
        var crosshair = obj.AddComponent<Crosshair>();
        crosshair.Init(); // no gun equipped: stability 0 spreads from 80 to 180

        crosshair.Instance_onWeaponStateChanged(Weapon.WeaponState.Reload);
        Headless.Steps(30);
        // Opened fully, then one frame's closing is shown before the size is held.
        Assert.Equal(59f / 60f, crosshair.accuracy, 4);
        Assert.Equal(80f + 100f * 59f / 60f, crosshair.currentSize, 2);
        crosshair.Instance_onWeaponStateChanged(Weapon.WeaponState.Idle);
        // Half a second at shrink speed 1 takes 30/60 off: 59/60 becomes 29/60, and the size falls
        // from about 178.3 to 128.3.
        Headless.Steps(30);
        Assert.Equal(29f / 60f, crosshair.accuracy, 4);
        Assert.Equal(80f + 100f * 29f / 60f, crosshair.currentSize, 2);
    });
}
