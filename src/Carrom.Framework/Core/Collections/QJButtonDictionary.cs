using Carrom.Engine.Widgets;

namespace Carrom.Framework.Core.Collections;

/// <summary>A form's buttons by key.</summary>
public sealed class QJButtonDictionary : QJSerializableDictionary<string, Button>;
