using Farlane.Dev;
using Farlane.Tests.Support;
using Xunit;

namespace Farlane.Tests.Game.KillcamQte;

/// <summary>The harbour's charging raptor, fought off as a player fights it, on a machine that draws few pictures a second.</summary>
public class QteScenarioTests
{
    /// <summary>
    /// At fifteen pictures a second four steps run in each picture. The duel is won, play goes on, and the raptor's
    /// mate, which charges a few seconds after the win on this seed, meets a player who has already had the hunt back.
    /// </summary>
    [Fact]
    public void A_duel_won_at_fifteen_pictures_a_second_gives_play_back_before_the_next_raptor_charges() => Isolated.Run(static () =>
    {
        using var host = WindowlessHost.Boot(seed: 1, picturesPerSecond: 15);
        Scenarios.Play(Scenarios.Get("qte-win"), () => host.Pictures.Picture());
    }, timeoutSeconds: 300);
}
