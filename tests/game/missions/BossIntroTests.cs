/*
 * Checks that a boss camera setup is found by its key, with a default for an unknown one, and
 * plays two scripted boss intros, one of them skipped. The lookup test needs no game at all. The
 * scenarios boot a seeded windowless host inside Isolated.Run and are driven by passing its Step
 * to Scenarios.Play.
 */
using Farlane.Dev;
using Farlane.Missions;
using Farlane.Tests.Support;
using Xunit;

namespace Farlane.Tests.Game.Missions;

public class BossIntroTests
{
    [Fact]
    public void The_framing_is_the_boss_own_and_a_boss_without_one_gets_the_default()
    {
        var setups = new DictionaryIntBossCamSetup();
        setups.Add(33, new BossCamSetup(2, 2));
        setups.Add(35, new BossCamSetup(3, 1));
        Assert.Equal(new BossCamSetup(3, 1), setups.For(35));
        Assert.Equal(new BossCamSetup(2, 2), setups.For(33));
        Assert.Equal(DictionaryIntBossCamSetup.Default, setups.For(99));
        // A key can be added only once: 33 is taken, so Add throws instead of replacing its setup.
        var repeated = Assert.Throws<ArgumentException>(() => setups.Add(33, new BossCamSetup(1, 1)));
        Assert.Equal("The dictionary already contains an entry with the specified key", repeated.Message);
        Assert.Equal(33, setups.GetKeyValuePairs()[0].m_keyVariableA);
    }

    [Fact, Trait("Category", "Scenario")]
    public void The_intro_hands_the_boss_over_to_one_hunt() => Isolated.Run(static () =>
    {
        using var host = WindowlessHost.Boot(seed: 1);
        Scenarios.Play(Scenarios.Get("boss-intro-hunt"), host.Step);
    }, timeoutSeconds: 240);

    [Fact, Trait("Category", "Scenario")]
    public void A_skipped_intro_ends_where_a_whole_one_does() => Isolated.Run(static () =>
    {
        using var host = WindowlessHost.Boot(seed: 1);
        Scenarios.Play(Scenarios.Get("boss-intro-skip"), host.Step);
    }, timeoutSeconds: 240);
}
