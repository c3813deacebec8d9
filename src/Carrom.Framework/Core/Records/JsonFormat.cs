using System.Reflection;
using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;

namespace Carrom.Framework.Core.Records;

/// <summary>The two JSON forms of saved and exchanged records.</summary>
/// <remarks>
/// Both are compact, write enums as numbers and skip unknown members. A member that is missing, or null where its type
/// allows none, keeps what the constructor gave it.
/// </remarks>
public sealed class JsonFormat
{
    private readonly JsonSerializerOptions _options;

    private JsonFormat(Predicate<MemberInfo> takes) => _options = new()
    {
        IncludeFields = true,
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
        NumberHandling = JsonNumberHandling.AllowReadingFromString | JsonNumberHandling.AllowNamedFloatingPointLiterals,
        TypeInfoResolver = new DefaultJsonTypeInfoResolver { Modifiers = { type => Shape(type, takes) } },
    };

    /// <summary>Public fields, and the properties that a <see cref="JsonPropertyNameAttribute"/> gives a stored name.</summary>
    public static JsonFormat Fields { get; } =
        new(member => member is FieldInfo || member.IsDefined(typeof(JsonPropertyNameAttribute)));

    /// <summary>Public fields and public properties.</summary>
    public static JsonFormat Mapper { get; } = new(_ => true);

    public string Write(object? value) => JsonSerializer.Serialize(value, _options);

    /// <exception cref="JsonException">The text is not such a record.</exception>
    public T? Read<T>(string json) => JsonSerializer.Deserialize<T>(json, _options);

    /// <inheritdoc cref="Read{T}"/>
    public object? Read(Type type, string json) => JsonSerializer.Deserialize(json, type, _options);

    private static void Shape(JsonTypeInfo type, Predicate<MemberInfo> takes)
    {
        if (type.Kind != JsonTypeInfoKind.Object)
        {
            return;
        }

        const BindingFlags anyAccess = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;
        if (!type.Type.IsAbstract && type.Type.GetConstructor(anyAccess, Type.EmptyTypes) is { } constructor)
        {
            type.CreateObject ??= () => constructor.Invoke(null);
        }

        var members = type.Properties
            .Where(member => member.AttributeProvider is MemberInfo declared && takes(declared))
            .OrderBy(member => InheritanceDepth(member.DeclaringType))
            .ToList();
        type.Properties.Clear();
        foreach (var member in members)
        {
            SkipForbiddenNull(member);
            type.Properties.Add(member);
        }
    }

    private static void SkipForbiddenNull(JsonPropertyInfo member)
    {
        if (member is { IsSetNullable: false, Set: { } set })
        {
            member.Set = (record, value) =>
            {
                if (value is not null)
                {
                    set(record, value);
                }
            };
        }
    }

    private static int InheritanceDepth(Type? type) => type is null ? 0 : 1 + InheritanceDepth(type.BaseType);
}
