using System.Security.Cryptography;
using Farlane.Desktop;
using Xunit;

namespace Farlane.Tests.Desktop;

/// <summary>The runtime ends the process when it needs OpenSSL and finds none; the game's own look must see what the runtime sees.</summary>
public class OpenSslTests
{
    [Fact]
    public void The_check_passes_only_where_the_backend_can_sign_and_else_says_what_to_install()
    {
        if (!OperatingSystem.IsLinux()) return;
        if (OpenSsl.Missing() is null)
            Assert.Equal(20, HMACSHA1.HashData([1, 2, 3], [4, 5, 6]).Length);

        var lacking = OpenSsl.Missing(["libssl.so.0.9.0-none"]);
        Assert.NotNull(lacking);
        Assert.Contains("--backend local needs OpenSSL", lacking);
        Assert.Contains("libssl3", lacking);
    }
}
