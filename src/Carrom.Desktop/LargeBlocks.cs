using System.Runtime.InteropServices;

namespace Carrom.Desktop;

/// <summary>Has the C library give the memory of large blocks back to the system as soon as they are freed.</summary>
/// <remarks>
/// By default it keeps freed blocks of up to 32 MB for reuse, in a heap of the thread that freed them, once it has seen one
/// freed. Pictures the size of the window come and go as the window is resized, so each size would leave its blocks
/// behind. This is the C library of Linux; other systems are left as they are.
/// </remarks>
internal static partial class LargeBlocks
{
    /// <summary>The size from which a block is mapped on its own; fixing it also keeps the library from raising it.</summary>
    private const int MapThresholdOption = -3;

    private const int MapThresholdBytes = 1 << 20;

    public static void GiveBackWhenFreed()
    {
        if (!OperatingSystem.IsLinux())
        {
            return;
        }

        try
        {
            _ = SetOption(MapThresholdOption, MapThresholdBytes);
        }
        catch (EntryPointNotFoundException)
        {
            // Another C library, which keeps no such heaps.
        }
    }

    [LibraryImport("libc", EntryPoint = "mallopt")]
    private static partial int SetOption(int option, int value);
}
