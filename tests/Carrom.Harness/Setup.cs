using Carrom.Engine.Loop;
using Carrom.Game.Data.Languages;
using Carrom.Modules.Localization;

namespace Carrom.Harness;

/// <summary>The machine that a <see cref="GameHarness"/> plays on.</summary>
public sealed record Setup
{
    /// <summary>The language that carries the Hindi texts.</summary>
    public const Language Hindi = SettingManager.Hindi;

    /// <summary>A <see cref="Config"/> under which banners show, and a video waits for its close button.</summary>
    public const string AdMockUps = """{ "AdConfigDic": { "CanShowVideoView": true, "CanShowBannerView": true } }""";

    public int Seed { get; init; } = 1;

    /// <summary>The language that the player has chosen; with none the game goes by the culture, which gives English.</summary>
    public Language? Language { get; init; }

    /// <summary>JSON to lay over the shipped configuration.</summary>
    public string Config { get; init; } = "{}";

    public Vector2 WindowSize { get; init; } = new(540, 960);

    /// <summary>Changes the host: its culture or its asset folder, say.</summary>
    public Func<Host, Host> Host { get; init; } = host => host;
}
