namespace Carrom.Framework.Core.Collections;

/// <summary>Texts by key.</summary>
public sealed class QJStringDictionary : QJSerializableDictionary<string, string>;
