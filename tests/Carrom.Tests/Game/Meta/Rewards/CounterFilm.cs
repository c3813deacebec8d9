using System.Globalization;
using Carrom.Engine.Widgets;
using Carrom.Game.Meta.TopBar;
using Carrom.Harness;

namespace Carrom.Tests.Game.Meta.Rewards;

/// <summary>Reads the top bar's coin counter in every frame, and writes down each change with the gain that rises beside it.</summary>
internal sealed class CounterFilm(GameHarness game)
{
    private const string Count = "Content/Node1/CoinNode/CountText";
    private const string Gain = "Content/Node1/CoinNode/HitText";

    private int _shown = Shown(game);

    public List<(int From, int To, string? Gain)> Changes { get; } = [];

    /// <summary>What the counter shows now.</summary>
    public int Current => _shown;

    /// <summary>Runs frames, reading each, until a condition holds.</summary>
    public void Until(Func<bool> condition) => game.WaitUntil(() =>
    {
        Look();
        return condition();
    });

    /// <summary>Runs frames for so many seconds of game time, reading each.</summary>
    public void For(double seconds)
    {
        for (var frame = 0; frame < seconds / Driver.FrameTime.TotalSeconds; frame++)
        {
            game.Frame();
            Look();
        }
    }

    /// <summary>Reads the frame that is drawn now.</summary>
    public void Look()
    {
        var now = Shown(game);
        if (now != _shown)
        {
            var gain = game.Form<PlayerInfoForm>().Node[Gain];
            Changes.Add((_shown, now, gain.Active ? gain.Get<Label>().Text : null));
            _shown = now;
        }
    }

    /// <summary>Read while it is hidden too, as in a match, since that is what it shows when it comes back.</summary>
    private static int Shown(GameHarness game) =>
        int.Parse(game.Form<PlayerInfoForm>().Node.Get<Label>(Count).Text, CultureInfo.InvariantCulture);
}
