using Carrom.Framework.Ui;

namespace Carrom.Game.Forms;

/// <summary>The game's entry in the registry's place for a script runtime; it does nothing.</summary>
public sealed class HotUpdateComponent : HotUpdateComponentBase;
