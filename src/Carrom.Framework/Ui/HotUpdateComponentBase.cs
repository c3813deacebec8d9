using Carrom.Engine.Scene;

namespace Carrom.Framework.Ui;

/// <summary>Holds the registry's place for a runtime of downloaded scripts, which this game does without.</summary>
public abstract class HotUpdateComponentBase : Component;
