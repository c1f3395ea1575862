using System.Numerics;
using Farlane.Engine.Audio;
using Farlane.Engine.Scene;
using Farlane.Tests.Support;
using Xunit;
using static Farlane.Tests.Engine.Audio.Sounds;

namespace Farlane.Tests.Engine.Audio;

public class SpatialSoundTests
{
    [Fact]
    public void A_3D_source_is_quieter_by_its_curve_and_panned_to_the_side_it_stands_on() => Isolated.Run(() =>
    {
        Headless.Boot();
        var capture = AudioMixer.Capture();
        // The listener looks along +X, so its right is -Z. Pan reaches 0.8 at the side: the far ear keeps a fifth.
        // Each source ends before the next begins, so the two never add up into the limiter.
        var ears = new SceneObject("ears");
        ears.Transform.EulerAngles = new Vector3(0f, 90f, 0f);
        ears.Add(new AudioListener());
        Func<float, float> halfAtTheEdge = x => 1f - 0.5f * x;
        (Vector3 At, RollOff Curve, float Left, float Right)[] cases =
        [
            (new(0f, 0f, -20f), RollOff.Logarithmic, 0.01f, 0.05f),
            (new(0f, 0f, -4f), RollOff.Logarithmic, 0.05f, 0.25f),
            (new(0f, 0f, -20f), RollOff.Linear, 0f, 0f),
            (new(0f, 0f, 20f), RollOff.Custom, 0.5f, 0.1f),
            (new(20f, 0f, 0f), RollOff.Custom, 0.5f, 0.5f),
        ];
        foreach (var (at, curve, left, right) in cases)
        {
            var source = Source(Constant(1f, 1f));
            source.SpatialBlend = 1f;
            source.MinDistance = 1f;
            source.MaxDistance = 20f;
            source.RollOff = curve;
            source.CustomRollOff = halfAtTheEdge;
            source.Transform.Position = at;
            source.Play();
            Headless.Steps(1);
            var heard = Settled(capture);
            Assert.True(MathF.Abs(heard.Left - left) < 1e-4f && MathF.Abs(heard.Right - right) < 1e-4f,
                $"{curve} at {at}: heard {heard}, expected ({left}, {right})");
            source.Stop();
            Headless.Steps(1);
        }
    });
}
