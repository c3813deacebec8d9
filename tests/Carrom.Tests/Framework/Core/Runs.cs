using System.Globalization;
using Carrom.Harness;

namespace Carrom.Tests.Framework.Core;

/// <summary>Runs for players elsewhere in the world.</summary>
internal static class Runs
{
    public static FrameworkBench In(string culture) => new(host: host => host with { Culture = new CultureInfo(culture) });
}
