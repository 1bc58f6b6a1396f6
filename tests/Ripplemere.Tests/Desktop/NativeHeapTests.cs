using Ripplemere.Desktop;

namespace Ripplemere.Tests.Desktop;

public sealed class NativeHeapTests
{
    /// <summary>The desktop game runs on Linux with the GNU C library, whose heap must take the fixed threshold.</summary>
    [Fact]
    public void TheCLibraryTakesTheFixedThresholdForLargeBlocks()
    {
        if (!OperatingSystem.IsLinux()) return;

        Assert.True(NativeHeap.ReturnLargeBlocks(), "mallopt was not found or refused the threshold");
    }
}
