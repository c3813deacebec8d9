namespace Carrom.Framework.Core.Records;

/// <summary>How much a device can be asked to draw.</summary>
public enum QualityLevelType : byte
{
    Fastest,
    Fast,
    Simple,
    Good,
    Beautiful,
    Fantastic,
}
