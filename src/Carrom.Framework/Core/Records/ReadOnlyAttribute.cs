namespace Carrom.Framework.Core.Records;

/// <summary>Tells an editing tool to show a member without letting it be changed.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class ReadOnlyAttribute : Attribute;
