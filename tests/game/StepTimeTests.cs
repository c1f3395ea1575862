using Farlane.Core;
using Farlane.Engine.Maths;
using Farlane.Engine.Scene;
using Farlane.KillcamQte;
using Farlane.Missions;
using Farlane.Tests.Support;
using Xunit;

namespace Farlane.Tests.Game;

/// <summary>
/// Rules that once timed themselves by the picture's length, played over the same real time at every frame rate a
/// player meets: the duel's tap bar, its camera and a boss intro's slow motion now time themselves by the step.
/// </summary>
public class StepTimeTests
{
    [Fact]
    public void The_tap_bar_the_duels_camera_and_a_boss_intros_slow_motion_end_the_same_at_every_frame_rate() => Isolated.Run(() =>
    {
        var clock = Headless.BootPictures(60);
        Templates.Register("TimeManager", static () => { var o = new SceneObject("time"); o.AddComponent<TimeManager>(); return o; });
        SceneObject? last = null;

        // Three taps a second for two seconds against the drain: each tap pushes by the step's length, however many
        // steps the picture that carries it holds, and the taps of a picture reach the bar together, as input does.
        EveryRate.EndsAlike(clock, "the tap bar", 2, () =>
        {
            last?.Destroy();
            var bar = (last = new SceneObject("bar")).Add(new QTEAimController { clickForce = 0.08f, damp = 0.1f, descreaseSpeed = 0.35f, maxProgress = 1f, passProgress = 0.5f });
            bar.Reset();
            bar.StartProgressAnimation();
            var tapped = 0;
            return new EveryRate.Play(seconds =>
            {
                for (var due = (int)(seconds * 3 + 1e-9); tapped < due; tapped++) bar.AddProgress();
            }, () => [bar.progress, bar.GetProgress()]);
        }, tolerance: 0.01f);

        // Two seconds into the tap duel its camera has pushed in, zoomed and trembled as far at every rate.
        EveryRate.EndsAlike(clock, "the tap duel's camera", 2, () =>
        {
            last?.Destroy();
            TimeManager.Instance!.ResetTimelines();
            // A duel comes after some hunting, whose frames the smoothed frame time of the camera's follow turn has measured.
            _ = Zelvo.TimeSmoother.Instance;
            Headless.Steps(Zelvo.TimeSmoother.listLength);
            var root = last = new SceneObject("duel");
            var view = new SceneObject("view", root.Transform);
            var lens = new SceneObject("lens", view.Transform).Add(new Farlane.Engine.Rendering.Camera { FieldOfView = 50f });
            var cameras = root.Add(new QTECamera { qteEnviCam = lens, rig = view.Transform });
            var shake = root.Add(new Farlane.AudioFx.MyShake { m_SwaySpeed = 0f });
            lens.SceneObject.Add(new Farlane.AudioFx.NoiseSetter { shake = shake, multiplier = 3f, rot = true });
            var end = new SceneObject("end", root.Transform);
            end.Transform.Position = new System.Numerics.Vector3(0.5f, 0f, 1f);
            var organ = new SceneObject("organ", root.Transform);
            organ.Transform.Position = new System.Numerics.Vector3(2f, 1f, 10f);
            var duel = new SceneObject("tap duel", root.Transform).Add(new QTEPart1Manager { qteCams = cameras, camShake = shake, part1EndCamPos = end.Transform });
            duel.Init(new QTEConfiguration(), null, organ.Transform);
            duel.StartPart(static () => { });
            return new EveryRate.Play(null, () =>
            [
                lens.FieldOfView, view.Transform.Position.X, view.Transform.Position.Z, shake.noise.X, shake.noise.Y,
                lens.Transform.Forward.X, lens.Transform.Forward.Y,
            ]);
        }, tolerance: 0.001f);

        // The intro's slow motion of two seconds is halfway through its curve after one second.
        EveryRate.EndsAlike(clock, "a boss intro's slow motion", 1, () =>
        {
            last?.Destroy();
            TimeManager.Instance!.ResetTimelines();
            var intro = (last = new SceneObject("intro")).Add(new BossPresentation { animCurve = Curve.Linear(0f, 0.2f, 1f, 1f), timeSlowMo = 2f });
            intro.ChangeTimeSpeed();
            return new EveryRate.Play(null, static () => [TimeManager.Instance!.GetTimeScale(TimeManager.Timelines.Global)]);
        }, tolerance: 0.01f);
        Assert.Equal(0.6f, TimeManager.Instance!.GetTimeScale(TimeManager.Timelines.Global), 2);
    });
}
