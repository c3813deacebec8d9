namespace Carrom.Framework.Platform.Downloads;

/// <summary>How far one resource of an update has come, in compressed bytes.</summary>
public sealed record UpdateData(string Name, string ResourceGroup, int TotalLength)
{
    public int Length { get; set; }

    public static UpdateData Create(string name, string resourceGroup, int totalLength) => new(name, resourceGroup, totalLength);
}
