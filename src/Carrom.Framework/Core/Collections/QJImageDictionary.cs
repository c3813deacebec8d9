using Carrom.Engine.Drawing;

namespace Carrom.Framework.Core.Collections;

/// <summary>A form's images by key.</summary>
public sealed class QJImageDictionary : QJSerializableDictionary<string, Image>;
