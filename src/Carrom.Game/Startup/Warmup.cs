using System.Reflection;
using System.Runtime.CompilerServices;
using Carrom.Engine.Animation;
using Carrom.Engine.Physics;
using Carrom.Game.Look;
using Carrom.Game.Play;
using Carrom.Game.Screens.Match;

namespace Carrom.Game.Startup;

/// <summary>Compiles the code of a match ahead of its first use, which would else hold up the frame that begins it.</summary>
internal static class Warmup
{
    private const BindingFlags Declared =
        BindingFlags.DeclaredOnly | BindingFlags.Instance | BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic;

    /// <summary>Touches no state of the game, and so may run on any thread.</summary>
    public static void CompileMatchCode()
    {
        Type[] samples = [typeof(GameForm), typeof(GameManager), typeof(Kit), typeof(Tween), typeof(Body)];
        var methods = samples.SelectMany(TypesBeside)
            .SelectMany(type => type.GetMethods(Declared).Concat<MethodBase>(type.GetConstructors(Declared)))
            .Where(method => method is { IsAbstract: false, ContainsGenericParameters: false });
        foreach (var method in methods)
        {
            RuntimeHelpers.PrepareMethod(method.MethodHandle);
        }
    }

    private static IEnumerable<Type> TypesBeside(Type sample) =>
        sample.Assembly.GetTypes().Where(type => type.Namespace?.StartsWith(sample.Namespace!, StringComparison.Ordinal) == true);
}
