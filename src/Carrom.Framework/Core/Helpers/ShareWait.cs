using Carrom.Engine.Loop;

namespace Carrom.Framework.Core.Helpers;

/// <summary>What routines wait for. A wait is a value, so equal ones are the same and none allocates.</summary>
public static class ShareWait
{
    public static Wait EndOfFrame => Wait.EndOfFrame;

    public static Wait FixedStep => Wait.FixedStep;

    public static Wait ForSeconds(float seconds) => Wait.Seconds(seconds);

    public static Wait ForRealtime(float seconds) => Wait.RealSeconds(seconds);
}
