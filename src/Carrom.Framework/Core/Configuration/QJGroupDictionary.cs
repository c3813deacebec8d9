using Carrom.Framework.Core.Collections;

namespace Carrom.Framework.Core.Configuration;

/// <summary>Typed configuration values by key.</summary>
public sealed class QJGroupDictionary : QJSerializableDictionary<string, QJGroup>;
