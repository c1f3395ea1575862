/*
 * Raises footfall cues from an enemy at chosen distances and reads how far they knock the
 * close-range camera off its rest position. A single isolated run sets up the camera rig, a player
 * and an enemy. Its local function Peak then moves the enemy, raises the cue, steps the engine and
 * returns the largest offset, so a measurement holds only if the camera was at rest when it began.
 */
using System.Numerics;
using Farlane.Content.Creatures;
using Farlane.Content.Enemies;
using Farlane.Content.Player;
using Farlane.Core;
using Farlane.Enemies;
using Farlane.Engine.Scene;
using Farlane.Missions;
using Farlane.Tests.Support;
using Farlane.Weapons;
using Xunit;

namespace Farlane.Tests.Game.Enemies;

public class FootfallShakeTests
{
    [Fact]
    public void A_heavy_footfall_shakes_the_hunts_camera_by_nearness_and_never_in_the_QTEs_forced_view() => Isolated.Run(() =>
    {
        EnemyRig.Boot();
        var rig = Templates.Instantiate(CameraRigTemplates.CameraRig).Require<CameraHolder>();
        var camera = rig.fpsCloseDistanceCamera!.Transform;
        Assert.Same(ShakeHelper.instance, camera.SceneObject.GetComponent<ShakeHelper>());
        new SceneObject("player").AddComponent<FPSController>().Init();
        var enemy = EnemyRig.Spawn("Enemy4", 4, new Vector3(0, 0, 20));
        var effects = enemy.GetComponent<EnemyEffects>()!;

        float Peak(float distance, float strength)
        {
            enemy.Transform.Position = new Vector3(0, 0, distance);
            EnemyVoices.Heard(enemy.enemySounds!, CreatureCue.StepEffect, strength);
            var peak = 0f;
            for (var i = 0; i < 60; i++)
            {
                Headless.Steps(1);
                peak = MathF.Max(peak, camera.LocalPosition.Length());
            }
            // The shake has to be spent within the 60 steps, or its remainder would leak into the
            // next call's peak.
            Assert.Equal(Vector3.Zero, camera.LocalPosition);
            return peak;
        }

        var near = Peak(effects.shakeMaxIntensityDistance - 1f, 1f);
        Assert.True(near > 0f, "a footfall close by shakes the camera");
        Assert.True(near <= effects.shakeAmount.Length() + 1e-4f);
        Assert.True(Peak((effects.shakeStartDistance + effects.shakeMaxIntensityDistance) / 2f, 1f) < near);
        Assert.Equal(0f, Peak(effects.shakeStartDistance + 1f, 1f));
        // A camera put away for a cut is not shaken.
        camera.SceneObject.SetActive(false);
        EnemyVoices.Heard(enemy.enemySounds!, CreatureCue.StepEffect, 1f);
        camera.SceneObject.SetActive(true);
        GameStatusHolder.qteForcing = true;
        // This distance shook the camera earlier, so the zero now covers both the forced view and
        // the cue raised while the camera was inactive.
        Assert.Equal(0f, Peak(effects.shakeMaxIntensityDistance - 1f, 1f));
    });
}
