using Carrom.Engine.Drawing;
using Carrom.Engine.Loop;

namespace Carrom.Tests.Modules.Resources;

public sealed class ResourceTests : ModuleTest
{
    [Fact]
    public void Requests_share_a_load_and_are_answered_in_order_on_the_main_thread_even_if_one_throws()
    {
        using var bench = new ModuleBench(loadsInBackground: true);
        bench.ExpectedErrors.Add("broken");
        bench.WriteAsset("a.txt", "text");
        var resources = bench.Modules.Resource;
        resources.Load<string>("a.txt", _ => throw new InvalidOperationException("broken"), Assert.Fail);
        resources.Load<string>("a.txt", text => Trace.Add($"{text} on {Environment.CurrentManagedThreadId}"), Assert.Fail);
        resources.Load<byte[]>("a.txt", _ => Assert.Fail(), _ => Trace.Add("not bytes"));

        bench.Await(() => Trace.Count > 0);
        AssertTrace($"text on {Environment.CurrentManagedThreadId}", "not bytes");

        File.Delete(bench.Folder["game/a.txt"]);
        resources.Load<string>("a.txt", Trace.Add, Assert.Fail);
        AssertTrace();
        bench.Frame();
        AssertTrace("text");
    }

    [Fact]
    public void A_failure_is_not_remembered()
    {
        Assert.Contains("does not exist", Outcome("a.png"));

        Bench.WriteAsset("a.png", "noise");
        Assert.Contains("damaged", Outcome("a.png"));

        Bench.SavePicture(Bench.Folder["game/a.png"]);
        Assert.Equal(nameof(Sprite), Outcome("a.png"));
    }

    [Fact]
    public void A_path_cannot_leave_the_asset_folder()
    {
        File.WriteAllText(Bench.Folder["game-secret.txt"], "secret");

        Assert.All(
            ["../game-secret.txt", "Assets/../../game-secret.txt", Bench.Folder["game-secret.txt"]],
            path => Assert.Contains("outside", Outcome(path)));
    }

    [Fact]
    public void A_variant_stands_in_where_there_is_one()
    {
        Bench.WriteAsset("a.txt", "plain a");
        Bench.WriteAsset("a.en-us.txt", "English a");
        Bench.WriteAsset("b.txt", "plain b");
        Modules.Resource.CurrentVariant = "en-us";

        Assert.Equal("English a", Modules.Resource.Read<string>("a.txt"));
        Assert.Equal("plain b", Modules.Resource.Read<string>("b.txt"));
    }

    [Fact]
    public void The_shared_cache_decodes_a_file_once_until_it_changes()
    {
        var cache = new AssetCache();
        Bench.WriteAsset("a.txt", "first");
        Assert.Throws<IOException>(() => Get(_ => throw new IOException()));
        var first = Get(_ => new object());
        Assert.Same(first, Get(_ => new object()));

        Bench.WriteAsset("a.txt", "changed");
        Assert.NotSame(first, Get(_ => new object()));

        object Get(Func<FileInfo, object> decode) => cache.GetOrDecode(new FileInfo(Bench.Folder["game/a.txt"]), decode);
    }

    private string Outcome(string assetName)
    {
        var outcome = "";
        Modules.Resource.Load<object>(assetName, asset => outcome = asset.GetType().Name, reason => outcome = reason);
        Bench.Frame();
        return outcome;
    }
}
