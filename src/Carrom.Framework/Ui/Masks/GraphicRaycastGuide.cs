using Carrom.Engine.Scene;

namespace Carrom.Framework.Ui.Masks;

/// <summary>Marks a node as part of a guide's overlay; it does nothing by itself.</summary>
public sealed class GraphicRaycastGuide : Component;
