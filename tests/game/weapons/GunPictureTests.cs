/*
 * Checks the gun pictures that WeaponRenderTexture draws and shares among its callers. A request
 * is a routine that hands over its texture through a callback, so the tests step the engine before
 * they read a result. Matching requests share an entry in gunsRT, and ClearGunRT gives up one
 * holder's claim; the entry, its model and its texture go with the last claim.
 */
using Farlane.Data;
using Farlane.Engine.Rendering;
using Farlane.Engine.Scene;
using Farlane.Profile;
using Farlane.Tests.Support;
using Farlane.Weapons;
using Xunit;

namespace Farlane.Tests.Game.Weapons;

public class GunPictureTests
{
    [Fact]
    public void Holders_of_one_gun_picture_share_it_and_it_lasts_until_the_last_lets_it_go() => Isolated.Run(static () =>
    {
        Headless.Boot(withContent: true);
        GunUpgradeHelper.animationActive = true;   // keeps the models from reading a profile that no test loaded
        var studio = WeaponRenderTexture.Instance!;
        RenderTexture? first = null, second = null;
        studio.StartRoutine(studio.GetGunRT(3, 2, 0, true, 300, 200, rt => first = rt));
        // Only the size differs from the request above, 120 by 90 against 300 by 200, and that
        // must not make a second picture.
        studio.StartRoutine(studio.GetGunRT(3, 2, 0, true, 120, 90, rt => second = rt));
        Headless.Steps(3);
        Assert.NotNull(first);
        Assert.Same(first, second);
        Assert.Single(studio.gunsRT);
        var model = studio.gunsRT[0].weapon!;
        Assert.True(model.IsAlive);

        // One popup closes: the other still shows the picture, and the model to draw it again is kept.
        studio.ClearGunRT(first);
        Headless.Steps(1);
        Assert.Single(studio.gunsRT);
        Assert.True(model.IsAlive);

        var released = new List<RenderTexture>();
        // Read before the last claim goes, to show that no texture was released while one holder
        // remained.
        RenderTexture.TakeReleased(released);
        Assert.Empty(released);
        studio.ClearGunRT(second);
        Headless.Steps(1);
        Assert.Empty(studio.gunsRT);
        Assert.False(model.IsAlive);
        RenderTexture.TakeReleased(released);
        Assert.Equal([first!], released);                      // its memory on the graphics device goes with it
    });

    [Fact]
    public void A_gun_without_a_model_still_gets_a_picture_and_its_model_is_reported_missing() => Isolated.Run(static () =>
    {
        Headless.Boot(withContent: true);
        GunUpgradeHelper.animationActive = true;
        var studio = WeaponRenderTexture.Instance!;
        RenderTexture? picture = null;
        studio.StartRoutine(studio.GetGunRT(99, 1, 0, false, 200, 100, rt => picture = rt));
        GunPreview? spawned = null;
        // A null model and a callback that never came would look alike in spawned, so this flag
        // tells them apart.
        var reported = false;
        studio.StartRoutine(WeaponSpawner.SpawnMenuGun(99, 1, 0, m => { spawned = m; reported = true; }));
        Headless.Steps(3);
        Assert.NotNull(picture);
        Assert.Null(studio.gunsRT[0].weapon);
        Assert.True(reported);
        Assert.Null(spawned);

    });
}
