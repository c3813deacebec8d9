using Carrom.Engine.Widgets;

namespace Carrom.Framework.Core.Collections;

/// <summary>A form's labels by key.</summary>
public sealed class QJTextDictionary : QJSerializableDictionary<string, Label>;
