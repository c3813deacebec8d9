namespace Carrom.Game.Startup;

/// <summary>Chooses whether the resources need checking before they are loaded.</summary>
public sealed class ProcedureSplash : ProcedureBase
{
    public override bool UseNativeDialog => true;

    protected override void OnUpdate(float elapseSeconds, float realElapseSeconds)
    {
        if (GameEntry.Base.EditorResourceMode)
        {
            ChangeState<ProcedurePreload>();
        }
        else
        {
            ChangeState<ProcedureCheckVersion>();
        }
    }
}
