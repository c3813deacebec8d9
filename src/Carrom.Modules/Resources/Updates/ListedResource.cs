namespace Carrom.Modules.Resources.Updates;

/// <summary>One asset of a version list.</summary>
/// <param name="Name">The path that it is loaded by.</param>
public sealed record ListedResource(string Name, string Group, Parcel Parcel);
