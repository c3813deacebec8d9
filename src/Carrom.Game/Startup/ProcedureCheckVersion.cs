namespace Carrom.Game.Startup;

/// <summary>Makes the resources ready for loading.</summary>
public sealed class ProcedureCheckVersion : ProcedureBase
{
    public override bool UseNativeDialog => true;

    protected override void OnEnter() => GameEntry.Resource.InitResources(ChangeState<ProcedurePreload>);
}
