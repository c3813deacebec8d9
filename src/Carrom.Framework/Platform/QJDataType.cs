namespace Carrom.Framework.Platform;

/// <summary>The kind that a remotely configured value declares.</summary>
public enum QJDataType
{
    Int = 1,
    Long = 2,
    Double = 3,
    Bool = 4,
    Json = 5,
    String = 6,
}
