using Carrom.Modules.States;

namespace Carrom.Game.Startup;

/// <summary>A link in the chain from launching to playing.</summary>
public abstract class ProcedureBase : Procedure
{
    /// <summary>Whether it runs before forms can be opened, and so speaks through the built-in overlays.</summary>
    public abstract bool UseNativeDialog { get; }

    /// <summary>Tells the launch screen how far start-up has come.</summary>
    protected static void Announce(UpdateResourceEventType stage) => GameEntry.Event.Fire(UpdateResourceEventArgs.Create(stage));
}
