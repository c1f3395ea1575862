/*
 * Checks how PlayFabConnection derives server time, reset dates and player time from one sync with
 * the backend and the clock that the test moves on.
 */
using Farlane.Engine;
using Farlane.Online;
using Farlane.Tests.Support;
using Xunit;

namespace Farlane.Tests.Game.Online;

public class ServerClockTests
{
    [Fact]
    public void Before_a_sync_server_time_is_the_device_clock_and_after_it_the_backend_plus_real_time() => Isolated.Run(() =>
    {
        var clock = Headless.Boot();
        var backend = PlayFabConnection.Instance;
        Assert.Equal("PlayFabConnection", backend.Name);
        Assert.Equal(Headless.Epoch, backend.ServerTime);

        // These 100 s pass before the sync and must not be added to it; only the 30.5 s after it
        // count, giving 12:00:30.5.
        clock.Skip(TimeSpan.FromSeconds(100));
        backend.OnTimeSynced(new DateTime(2027, 3, 1, 12, 0, 0, DateTimeKind.Utc));
        clock.Skip(TimeSpan.FromSeconds(30.5));
        Assert.Equal(new DateTime(2027, 3, 1, 12, 0, 30, 500, DateTimeKind.Utc), backend.ServerTime);
        // Comparing two DateTime values ignores their kind, so it is checked by itself.
        Assert.Equal(DateTimeKind.Utc, backend.ServerTime.Kind);
    });

    [Fact]
    public void The_reset_date_is_midnight_of_the_server_day() => Isolated.Run(() =>
    {
        Headless.Boot();
        var backend = PlayFabConnection.Instance;
        // One second before midnight still belongs to the 1st, so an offset of 1 gives the 2nd.
        backend.OnTimeSynced(new DateTime(2027, 3, 1, 23, 59, 59, DateTimeKind.Utc));
        Assert.Equal(new DateTime(2027, 3, 2), backend.GetResetDate(1));
        Assert.Equal(new DateTime(2027, 3, 1), backend.GetResetDate(0));
        Assert.Equal(backend.ServerTime + TimeZoneInfo.Local.GetUtcOffset(backend.ServerTime), backend.ServerPlayerTime);
    });
}
