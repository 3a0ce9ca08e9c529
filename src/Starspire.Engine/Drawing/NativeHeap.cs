using System.Runtime.InteropServices;

namespace Starspire.Engine;

/// <summary>
/// Rasters of a megabyte or more come and go all the time, and the C library's allocator keeps what they leave in its
/// heap: the process would grow with every picture made and let go. Now and then that room goes back to the system.
/// </summary>
static class NativeHeap
{
    static bool isMissing = !OperatingSystem.IsLinux();

    public static void GiveBack()
    {
        if (isMissing)
            return;
        try
        {
            malloc_trim(0);
        }
        catch (Exception missing) when (missing is DllNotFoundException or EntryPointNotFoundException)
        {
            // Another C library, which has ways of its own.
            isMissing = true;
        }
    }

    [DllImport("libc")]
    static extern int malloc_trim(nuint pad);
}
