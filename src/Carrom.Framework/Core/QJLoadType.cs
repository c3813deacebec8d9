namespace Carrom.Framework.Core;

/// <summary>The form in which tables, dictionaries and configuration assets are loaded.</summary>
public enum QJLoadType
{
    Text,
    Bytes,
    OnlyTextInEditor,
    Json,
}
