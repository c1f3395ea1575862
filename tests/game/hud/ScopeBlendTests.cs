/*
 * Checks the dark blend around the scope: when it follows its target, which progress it stores and
 * which alpha results. A HUD from HudFixture supplies the blend, which is given a camera and a
 * target before UpdateBlend is called with several zoom values. The last part turns following off.
 */
using Farlane.Engine.Scene;
using Farlane.HudMenus;
using Farlane.Tests.Support;
using Xunit;

namespace Farlane.Tests.Game.Hud;

public class ScopeBlendTests
{
    [Fact]
    public void The_blend_follows_from_40_percent_of_the_zoom_and_lets_go_below_with_an_unclamped_alpha() => Isolated.Run(static () =>
    {
        Headless.Boot(withContent: true);
        var (hud, _, eye) = HudFixture.Make();
        var blend = hud.scopeBlendFollow!;
        var enemy = new SceneObject("enemy");
        enemy.Transform.Position = new System.Numerics.Vector3(0f, 0f, 50f);
        var top = new SceneObject("enemy top");
        top.Transform.Position = new System.Numerics.Vector3(0f, 1f, 50f);
        blend.SetCam(eye);
        blend.SetTarget(enemy.Transform, top.Transform);

        // Progress given, then whether it follows, the stored progress and the alpha on the blend.
        (float Progress, bool Follows, float Stored, float Alpha)[] rows = [(1f, true, 1f, 0.8f), (0.7f, true, 0.7f, 0.4f), (0.3f, false, 0f, -0.8f * 0.4f / 0.6f), (0.5f, true, 0.5f, 0.8f / 6f)];
        // Alpha is 0.8 * (stored - 0.4) / 0.6. A progress of 0.7 gives 0.4, while 0.3 is stored as
        // 0 and so gives about -0.533.
        foreach (var (progress, follows, stored, alpha) in rows)
        {
            blend.UpdateBlend(progress);
            Assert.True(follows == blend.follow, $"at {progress}");
            Assert.Equal(stored, blend.progress, 4);
            Assert.Equal(alpha, blend.BlendAlpha, 3);
            Assert.Equal(follows, blend.CanShowBlend());
        }
        Assert.True(blend.innerRadius > 0f);

        // Once following is off, the two later updates must not switch the blend's field of view
        // on again.
        blend.DisableFollow();
        Assert.Equal(new System.Numerics.Vector3(0f, 0f, 2f), blend.Transform.LocalPosition);
        blend.SetZoomRadius();
        blend.UpdateGUIAnimBlend();
        Assert.False(GUIFollow.blendFovActive);
    });
}
