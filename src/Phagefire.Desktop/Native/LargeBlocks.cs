namespace Phagefire.Desktop;

/// <summary>
/// Keeps the C library's allocator giving large blocks back to the system once they are freed.
/// glibc serves a block over its mmap threshold (128 KB at first) from a mapping of its own, unmapped
/// when freed, but it raises the threshold to the size of each such block freed, and from then on
/// blocks up to that size come from its heaps, which a long run fragments and which seldom shrink.
/// The software renderer frees and takes blocks of megabytes all the time, so a window's resident
/// size rose by about 20 MB in half an hour of play, and was still rising. Setting the threshold
/// stops the raising (the window bench's soak measures the difference). A threshold the player set,
/// by MALLOC_MMAP_THRESHOLD_ or GLIBC_TUNABLES, stays.
/// </summary>
internal static class LargeBlocks
{
    private const int MmapThreshold = -3; // M_MMAP_THRESHOLD
    private const int FirstThreshold = 128 * 1024;

    /// <summary>
    /// Call once the first frame is shown: the start, which takes and frees its large blocks once,
    /// is quicker with the raising (about 8 ms to the first pixel); a long run is not.
    /// </summary>
    public static void GiveBackWhenFreed()
    {
        if (!OperatingSystem.IsLinux() || Environment.GetEnvironmentVariable("MALLOC_MMAP_THRESHOLD_") != null
            || Environment.GetEnvironmentVariable("GLIBC_TUNABLES") != null) return;
        try
        {
            _ = CLibrary.MallOpt(MmapThreshold, FirstThreshold);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // Another C library, with its own ways: nothing is lost but this saving.
        }
    }
}
