namespace Carrom.Game.Startup;

/// <summary>The stages of start-up that the launch screen is told of.</summary>
public enum UpdateResourceEventType
{
    UpdateBuildInfo,
    UpdateResourceFile,
    CheckResourceFile,
    UpdateResource,
    LoadResource,
    CloseForm,
    ShowVideo,
    BackLogin,
    LoadResourceFinish,
    CloseLoading,
}
