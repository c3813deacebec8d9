namespace Carrom.Framework.Core.Records;

/// <summary>Tells an editing tool which member of an array's elements is their title.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class ArrayElementTitleAttribute(string varname) : Attribute
{
    public string Varname { get; } = varname;
}
