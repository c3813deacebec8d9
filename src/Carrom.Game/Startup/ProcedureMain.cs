using Carrom.Game.Data;
using Carrom.Game.Data.Saves;

namespace Carrom.Game.Startup;

/// <summary>The state in which the game is played, from the end of loading to the quit.</summary>
public sealed class ProcedureMain : ProcedureBase
{
    public override bool UseNativeDialog => false;

    protected override void OnEnter()
    {
        TimeManager.Instance.IsNewDay();
        SaveWarning.Watch();
        SaveLoss.Watch();
    }
}
