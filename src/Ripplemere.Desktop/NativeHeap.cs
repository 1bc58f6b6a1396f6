using System.Runtime.InteropServices;

namespace Ripplemere.Desktop;

/// <summary>
/// The C library's heap, tuned for a long session. A software graphics driver keeps every atlas page (16 MB)
/// in the process's own memory; the C library, after the first such block is freed, raises its threshold and
/// serves the next ones from the shared heap, where the holes they leave between smaller blocks are never given
/// back, so memory crept up with every return to the title. A fixed threshold keeps large blocks mapped on
/// their own, returned to the system the moment they are freed.
/// </summary>
public static partial class NativeHeap
{
    /// <summary>The C library's option number for the size above which a block is mapped on its own.</summary>
    private const int MmapThresholdOption = -3;

    /// <summary>Blocks of this size and more are mapped on their own (the C library's default start, kept fixed).</summary>
    public const int LargeBlock = 128 * 1024;

    /// <summary>Keeps large blocks out of the shared heap; false where the C library has no such option (not glibc).</summary>
    public static bool ReturnLargeBlocks()
    {
        try
        {
            return mallopt(MmapThresholdOption, LargeBlock) == 1;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return false;
        }
    }

    // The C library by its run-time name: a bare "libc" may find the development files' linker script instead.
    [LibraryImport("libc.so.6")]
    private static partial int mallopt(int option, int value);
}
