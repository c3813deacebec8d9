using System.Reflection;
using System.Runtime.CompilerServices;
using Carrom.Engine.Animation;
using Carrom.Engine.Drawing;
using Carrom.Engine.Physics;
using Carrom.Engine.Text;
using Carrom.Framework.Core.Records;
using Carrom.Framework.Ui;
using Carrom.Game.Play.Stages;

namespace Carrom.Game.Startup;

/// <summary>Prepares the code of the screens and matches ahead of its first use, which would otherwise hold up the frame
/// that opens them.</summary>
public static class Warmup
{
    private const BindingFlags Declared =
        BindingFlags.DeclaredOnly | BindingFlags.Instance | BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic;

    /// <summary>Touches no state of the game, and so may run on any thread.</summary>
    public static void CompileGameCode()
    {
        // The engine's own code has mostly run by the time the home screen shows; tweens, physics, the framework's lists
        // and the drawing's rarer ways, such as a sunburst turned a quarter at a time, wait for a screen.
        var types = typeof(Warmup).Assembly.GetTypes()
            .Concat(TypesBeside(typeof(Tween)))
            .Concat(TypesBeside(typeof(Body)))
            .Concat(TypesBeside(typeof(ScrollList)))
            .Concat(TypesBeside(typeof(Painter)))
            .Concat(TypesBeside(typeof(TextLayout)));

        // What the runtime itself provides, such as a delegate's Invoke, has no code to prepare, and asking would throw.
        var methods = types
            .SelectMany(type => type.GetMethods(Declared).Concat<MethodBase>(type.GetConstructors(Declared)))
            .Where(method => method is { IsAbstract: false, ContainsGenericParameters: false }
                && !method.MethodImplementationFlags.HasFlag(MethodImplAttributes.Runtime));
        foreach (var method in methods)
        {
            RuntimeHelpers.PrepareMethod(method.MethodHandle);
        }

        // The first analytics event would otherwise build the whole of a JSON form's machinery, in the frame that sends it,
        // and the first stage its reading of a layout, in the frame of the click that starts it.
        JsonFormat.Mapper.Write(new Dictionary<string, string> { [nameof(Warmup)] = nameof(Warmup) });
        StageBalls.Parse("""{"Nodes":[{"t":1,"x":0,"y":0,"s1":1,"s2":1,"s3":1,"r1":1,"r2":1,"r3":1}]}""");
    }

    private static IEnumerable<Type> TypesBeside(Type sample) =>
        sample.Assembly.GetTypes().Where(type => type.Namespace?.StartsWith(sample.Namespace!, StringComparison.Ordinal) == true);
}
