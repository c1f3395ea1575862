using System.Runtime.InteropServices;

namespace Farlane.Desktop;

/// <summary>
/// The backend's signatures are made by the system's OpenSSL on Linux (Windows and macOS bring their own
/// cryptography). The runtime ends the process outright when it looks for OpenSSL and finds none, so the game looks
/// first, the way the runtime does, and says what to install instead.
/// </summary>
static class OpenSsl
{
    /// <summary>The versions the runtime takes, newest first.</summary>
    internal static readonly string[] Libraries = ["libssl.so.3", "libssl.so.1.1", "libssl.so.1.0.2", "libssl.so.1.0.0", "libssl.so.10"];

    /// <summary>Null when the online features can start; else the sentence that says what is missing.</summary>
    public static string? Missing() => OperatingSystem.IsLinux() ? Missing(Libraries) : null;

    internal static string? Missing(string[] libraries)
    {
        foreach (var name in libraries)
            if (NativeLibrary.TryLoad(name, out var library))
            {
                NativeLibrary.Free(library);
                return null;
            }
        return "--backend local needs OpenSSL (libssl 3 or 1.1), which this system lacks: install it (on Debian and Ubuntu the package libssl3), or start the game without --backend.";
    }
}
