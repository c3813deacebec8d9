using Carrom.Engine.Scene;
using Carrom.Modules.Localization;
using Carrom.Modules.Resources;

namespace Carrom.Modules.Core;

/// <summary>The speed of the game and the switches for working on it; as a component it can own timers for a whole run.</summary>
public sealed class BaseModule(ModuleOptions options) : Component
{
    private float _speedBeforePause = 1;

    public bool EditorResourceMode { get; } = options.ResourceMode == ResourceMode.Editor;

    public Language EditorLanguage { get; } = options.EditorLanguage;

    public string GameVersion { get; } = typeof(BaseModule).Assembly.GetName().Version!.ToString(3);

    public bool IsGamePaused => World.Clock.Scale <= 0;

    public void PauseGame()
    {
        if (!IsGamePaused)
        {
            _speedBeforePause = World.Clock.Scale;
            World.Clock.Scale = 0;
        }
    }

    public void ResumeGame()
    {
        if (IsGamePaused)
        {
            World.Clock.Scale = _speedBeforePause;
        }
    }

    public void ResetNormalGameSpeed() => World.Clock.Scale = 1;
}
