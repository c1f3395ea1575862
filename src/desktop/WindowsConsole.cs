using System.Runtime.InteropServices;
using System.Runtime.Versioning;

namespace Farlane.Desktop;

/// <summary>
/// The Windows game is a windowed program and opens no console of its own; started from a terminal, it writes its
/// usage, version and refusals there, as it does on the other systems.
/// </summary>
[SupportedOSPlatform("windows")]
static partial class WindowsConsole
{
    const int ParentProcess = -1;

    /// <summary>Takes the console of the process that started the game, if it has one; from a desktop icon there is none.</summary>
    public static void AttachToParent() => AttachConsole(ParentProcess);

    [LibraryImport("kernel32.dll", EntryPoint = "AttachConsole")]
    [return: MarshalAs(UnmanagedType.Bool)]
    private static partial bool AttachConsole(int processId);
}
