using System.Runtime.InteropServices;

namespace Farlane.Desktop.Gl;

/// <summary>
/// The C heap under the software rasteriser. It keeps every texture and vertex buffer in main memory, and the C library
/// holds on to what a freed map leaves behind as free holes that still count against the process. <see cref="Trim"/>
/// hands those pages back to the system; where the C library has no such call (not glibc) it does nothing.
/// </summary>
static unsafe class NativeHeap
{
    static readonly delegate* unmanaged<nuint, int> trim = Find();

    /// <summary>Returns the C heap's free pages to the system; costs a walk of the heap, so call it after letting go of a lot.</summary>
    public static void Trim()
    {
        if (trim != null) trim(0);
    }

    static delegate* unmanaged<nuint, int> Find() =>
        OperatingSystem.IsLinux() && NativeLibrary.TryLoad("libc.so.6", out var libc) && NativeLibrary.TryGetExport(libc, "malloc_trim", out var address)
            ? (delegate* unmanaged<nuint, int>)address
            : null;
}
