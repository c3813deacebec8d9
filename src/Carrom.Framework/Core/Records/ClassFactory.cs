using System.Reflection;

namespace Carrom.Framework.Core.Records;

/// <summary>Creates objects by type, by name or from JSON.</summary>
public static class ClassFactory
{
    private const BindingFlags AnyConstructor =
        BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DoNotWrapExceptions;

    /// <summary>Uses the constructor that matches the arguments, whether it is public or not.</summary>
    public static T GetClass<T>(params object?[] args) => (T)Create(typeof(T), args);

    public static T? GetClassByJsonMapper<T>(string json) => JsonFormat.Mapper.Read<T>(json);

    /// <summary>Reads a record from its field JSON.</summary>
    public static T? GetClassByName<T>(string json) => JsonFormat.Fields.Read<T>(json);

    /// <summary>Lets this run create a class by a full name such as "QJ.Main.QJSoundInfo".</summary>
    public static void Register(string fullName, Type type) => RunScope.State<NamedClasses>()[fullName] = type;

    /// <summary>Creates the class that was registered as "QJ." and this name.</summary>
    public static object GetClassByName(string name, params object?[] args) =>
        RunScope.State<NamedClasses>().TryGetValue($"QJ.{name}", out var type)
            ? Create(type, args)
            : throw new ArgumentException($"There is no class 'QJ.{name}'.", nameof(name));

    internal static object Create(Type type, params object?[] args) =>
        Activator.CreateInstance(type, AnyConstructor, binder: null, args, culture: null)!;

    private sealed class NamedClasses : Dictionary<string, Type>;
}
