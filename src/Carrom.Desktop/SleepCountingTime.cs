using System.Runtime.InteropServices;

namespace Carrom.Desktop;

/// <summary>The system's time, with timestamps that count a machine's sleep, so that it wakes to the right day.</summary>
internal sealed partial class SleepCountingTime(int clockId) : TimeProvider
{
    private const int LinuxBootTime = 7;
    private const int MacMonotonic = 6;

    public override long TimestampFrequency => TimeSpan.TicksPerSecond;

    /// <summary>The usual timestamps stop in sleep on Linux and macOS, but not on Windows.</summary>
    public static TimeProvider Create() =>
        OperatingSystem.IsLinux() ? new SleepCountingTime(LinuxBootTime)
        : OperatingSystem.IsMacOS() ? new SleepCountingTime(MacMonotonic)
        : System;

    public override long GetTimestamp() => ReadClock(clockId, out var time) == 0
        ? (time.Seconds * TimeSpan.TicksPerSecond) + (time.Nanoseconds / TimeSpan.NanosecondsPerTick)
        : throw new PlatformNotSupportedException($"The system has no clock {clockId}.");

    [LibraryImport("libc", EntryPoint = "clock_gettime")]
    private static partial int ReadClock(int clockId, out Reading time);

    private readonly record struct Reading(nint Seconds, nint Nanoseconds);
}
