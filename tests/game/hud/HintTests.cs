/*
 * Checks how loading tips are drawn: from hints that have a text, repeatably for one seed, and
 * without touching the game's shared random source. Hint keeps the last number shown in a static
 * field and reads its texts from StringManager.strings, so the tests set both before drawing.
 */
using Farlane.Data;
using Farlane.Engine;
using Farlane.Engine.Scene;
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
        // Hint 40 is now both the last one shown and the only one to draw, so the draw must repeat
        // it rather than search on forever.
        Hint.lastHintNo = 40;
        Assert.Equal(40, Hint.Choose(rng));

        StringManager.strings["hint_12"] = new StringData("Press E for thermal vision.");
        for (var i = 0; i < 50; i++)
        {
            var drawn = Hint.Choose(rng);
            Assert.True(drawn is 12 or 40, $"hint {drawn} has no text");
            // Feeds each draw back as the last one shown, as a run of loading screens would.
            Hint.lastHintNo = drawn!.Value;
        }
    });

    /// <summary>The tips a loading screen shows over <paramref name="loads"/> loads, after a boot with <paramref name="seed"/>.</summary>
    static List<int> Tips(int seed, int loads)
    {
        Farlane.Dev.WindowlessHost.Boot(seed, Path.Combine(Path.GetTempPath(), $"farlane-tips-{Environment.ProcessId}"), withContent: false);
        StringManager.strings.Clear();
        // Gives every number below hintCount a text, so the tips depend on the random source
        // alone.
        for (var n = 0; n < Hint.hintCount; n++) StringManager.strings[Hint.HintPrefix + n] = new StringData($"Tip {n}.");
        // The last number is static and affects the next draw; a fixed start makes two runs
        // comparable.
        Hint.lastHintNo = -1;
        var hint = new SceneObject("loading screen").Add(new Hint());
        var tips = new List<int>();
        for (var i = 0; i < loads; i++)
        {
            hint.RandomHint();
            tips.Add(Hint.lastHintNo);
        }
        return tips;
    }

    [Fact]
    public void A_tip_leaves_the_games_random_source_alone_and_one_seed_gives_one_run_of_tips() => Isolated.Run(static () =>
    {
        var first = Tips(seed: 11, loads: 12);
        var again = Tips(seed: 11, loads: 12);
        Assert.Equal(first, again);
        Assert.True(first.Distinct().Count() > 6, $"the tips hardly change: {string.Join(",", first)}");
        Assert.NotEqual(first, Tips(seed: 12, loads: 12));

        // Tips shown between two draws of the game's own source do not move it on.
        Rng.Shared.Reseed(5);
        // A twin with the same seed: if the 20 tips took even one number from the shared source,
        // the next two numbers would differ.
        var untouched = new Rng(5);
        var hint = new SceneObject("another load").Add(new Hint());
        for (var i = 0; i < 20; i++) hint.RandomHint();
        Assert.Equal(untouched.NextUInt(), Rng.Shared.NextUInt());
    });
}
