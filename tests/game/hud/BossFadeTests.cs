using Farlane.HudMenus;
using Xunit;

namespace Farlane.Tests.Game.Hud;

public class BossFadeTests
{
    /// <summary>Steps the half-second fade at one frame length and says at which frames control came back.</summary>
    static List<int> HandOvers(float frame)
    {
        var calls = new List<int>();
        var frames = 0;
        var fade = new BlendFade(0.5f, () => calls.Add(frames));
        while (fade.Running)
        {
            frames++;
            fade.Step(frame);
        }
        return calls;
    }

    [Fact]
    public void Control_comes_back_once_as_the_blend_clears_past_six_tenths() =>
        // Frames of 0.03 s: the k-th starts at alpha (0.5 - 0.03 (k - 1)) / 0.5, first below 0.6 at k = 8 (0.58).
        Assert.Equal([8], HandOvers(0.03f));

    [Fact]
    public void One_long_frame_that_ends_the_fade_still_gives_control_back_once() =>
        Assert.Equal([2], HandOvers(0.4f));
}
