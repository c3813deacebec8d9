/*
 * Starts the game past its tutorial, closes the open forms and empties the bridge's records, so
 * that later assertions see what the test itself caused. A derived test calls Start first, since
 * Game is null until then and Dispose needs it as well. Statuses passed to Show's callback collect
 * in Results in order of arrival.
 */
using Carrom.Framework.Core;
using Carrom.Framework.Platform;
using Carrom.Game.Meta.Ads;
using Carrom.Harness;
using Carrom.Harness.Platform;

namespace Carrom.Tests.Game.Meta.Ads;

/// <summary>The base of tests that need the real game with no screen open, so that every ad is the test's own.</summary>
public abstract class AdFixture : IDisposable
{
    protected GameHarness Game { get; private set; } = null!;

    protected RecordingBridge Bridge => Game.Bridge;

    protected static AdManager Ads => AdManager.Instance;

    protected List<CallBackStatus?> Results { get; } = [];

    public void Dispose()
    {
        Game.Dispose();
        GC.SuppressFinalize(this);
    }

    protected void Start(string config = "{}")
    {
        Game = GameHarness.Start(Profile.AfterTutorial, new Setup { Config = config });
        // The list is read anew after each close, so a form that opens in place of the closed one
        // is closed too.
        while (GameEntryBase.UI.Forms is [.., var form])
        {
            GameEntryBase.UI.Close(form);
            Game.Frames(3);
        }

        Bridge.Calls.Clear();
        Bridge.Events.Clear();
        Bridge.AdRequests.Clear();
    }

    protected void Show(string placeId, AdsType type = AdsType.AT_RewardVideo) =>
        Ads.ShowAd(new(placeId, type), result => Results.Add(result?.mStatus));
}
