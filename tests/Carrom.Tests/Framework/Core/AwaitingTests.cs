/*
 * Checks that awaited loads, scenes and web requests each finish with their own result when
 * several run at once, and that a routine can wait for fixed steps. A FrameworkBench is made
 * before GameEntryBase is used. Requests are started together, the bench runs until they are
 * completed, and the awaits afterwards just read finished tasks.
 */
using Carrom.Engine.Loop;
using Carrom.Engine.Scene;
using Carrom.Engine.Text;
using Carrom.Framework.Core;
using Carrom.Framework.Core.Helpers;
using Carrom.Harness;

namespace Carrom.Tests.Framework.Core;

public sealed class AwaitingTests
{
    private const string Config = AssetUtility.ConfigRoot + "game.json";

    [Fact]
    public async Task Loads_that_overlap_each_get_their_own_result()
    {
        using var bench = new FrameworkBench();
        var fontName = AssetUtility.GetFontAsset("Baloo2-SemiBold");
        var both = GameEntryBase.Resource.AwaitLoadAssets(fontName, Config);
        var text = GameEntryBase.Resource.AwaitLoadAsset<string>(Config);
        var wrongType = GameEntryBase.Resource.AwaitLoadAsset<Font>(Config);
        var missing = GameEntryBase.Resource.AwaitLoadAssets(Config, "Assets/absent.txt");

        // A failed task also counts as completed, so this wait ends for the two loads that are
        // meant to fail.
        bench.WaitUntil(() => both.IsCompleted && text.IsCompleted && wrongType.IsCompleted && missing.IsCompleted);

        // Results come in the order of the names asked for, font first. The same file asked for as
        // a Font fails with a cast error without harming the string load, and one absent asset
        // fails its whole group.
        Assert.Equal([typeof(Font), typeof(string)], (await both).Select(asset => asset.GetType()));
        Assert.Contains("VersionName", await text);
        await Assert.ThrowsAsync<InvalidCastException>(() => wrongType);
        await Assert.ThrowsAsync<FrameworkException>(() => missing);
    }

    [Fact]
    public async Task Scenes_that_overlap_each_get_their_own_result()
    {
        using var bench = new FrameworkBench();
        GameEntryBase.Scene.AddScene("Broken", () => new Node("Broken"), "Assets/absent.txt");
        GameEntryBase.Scene.AddScene("Hall", () => new Node("Hall"));
        var broken = GameEntryBase.Scene.AwaitLoadScene("Broken");
        var hall = GameEntryBase.Scene.AwaitLoadScene("Hall");

        bench.WaitUntil(() => broken.IsCompleted && hall.IsCompleted);

        Assert.True(await hall);
        // The message must name the absent asset, and the failure of one scene must not reach the
        // other.
        Assert.Contains("absent.txt", (await Assert.ThrowsAsync<FrameworkException>(() => broken)).Message);
    }

    [Fact]
    public async Task A_request_is_not_answered_by_the_answer_to_another()
    {
        // Declared before the bench, so it is disposed after it and outlives the requests still
        // open.
        using var server = new LoopbackServer(request =>
            LoopbackServer.PathOf(request) == "/slow" ? LoopbackServer.Silence : LoopbackServer.Reply("quick"));
        using var bench = new FrameworkBench();
        var slow = GameEntryBase.WebRequest.AwaitAddWebRequest(server.Address + "slow");
        var quick = GameEntryBase.WebRequest.AwaitAddWebRequest(server.Address + "quick");

        bench.WaitUntil(() => quick.IsCompleted);
        // A few more frames give a misdirected answer time to arrive; without them the check on
        // slow could pass too early.
        bench.Frames(3);

        Assert.Equal("quick", System.Text.Encoding.ASCII.GetString(await quick));
        Assert.False(slow.IsCompleted);
    }

    [Fact]
    public void A_routine_can_go_on_with_every_fixed_step()
    {
        using var bench = new FrameworkBench();
        var steps = 0;
        bench.Canvas.Run(Count());

        bench.Wait(0.99);

        Assert.Equal(120, steps);

        // The count rises only when a wait returns, so running up to the first yield adds nothing.
        IEnumerator<Wait> Count()
        {
            while (true)
            {
                yield return ShareWait.FixedStep;
                steps++;
            }
        }
    }
}
