using Farlane.Data;
using Farlane.Engine;
using Farlane.HudMenus;
using Farlane.Tests.Support;
using Xunit;

namespace Farlane.Tests.Game.Hud;

public class HintTests
{
    [Fact]
    public void A_hint_is_drawn_from_those_with_a_text_and_the_draw_ends_without_any() => Isolated.Run(static () =>
    {
        Farlane.Dev.WindowlessHost.Boot(seed: 1, withContent: false);
        var rng = new Rng(7);
        StringManager.strings.Clear();
        Assert.Null(Hint.Choose(rng));

        StringManager.strings["hint_40"] = new StringData("Roll the wheel to zoom.");
        StringManager.strings["hint_41"] = new StringData("");
        Hint.lastHintNo = 40;
        Assert.Equal(40, Hint.Choose(rng));

        StringManager.strings["hint_12"] = new StringData("Press E for thermal vision.");
        for (var i = 0; i < 50; i++)
        {
            var drawn = Hint.Choose(rng);
            Assert.True(drawn is 12 or 40, $"hint {drawn} has no text");
            Hint.lastHintNo = drawn!.Value;
        }
    });
}
