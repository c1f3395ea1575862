/*
 * Checks that Isolated.Run turns a body's failure into an exception whose message carries the
 * body's own text.
 */
using Farlane.Engine;
using Farlane.Tests.Support;
using Xunit;

namespace Farlane.Tests.Dev;

public class IsolatedTests
{
    [Fact]
    public void A_failing_body_reports_its_exception_text() =>
        Assert.Contains("the raptor escaped its pen",
            Assert.ThrowsAny<Exception>(() => Isolated.Run(() => throw new InvalidOperationException("the raptor escaped its pen"))).Message);

    /// <summary>
    /// This body returns normally, so the logged error alone has to make the run throw.
    /// </summary>
    [Fact]
    public void A_body_that_only_logs_an_error_fails_with_that_error() =>
        Assert.Contains("the fence is down",
            Assert.ThrowsAny<Exception>(() => Isolated.Run(() => Log.Error("the fence is down"))).Message);

}
