/*
 * Fetches pictures from a loopback server and checks what is shown, what is cached on disk and how
 * often the server was asked. The request path decides the answer: a small JPEG, an error, a body
 * that is no picture, or a PNG with a chosen header. Ask starts a download for a new image and
 * Settle lets it finish. The data folder belongs to the test and not to a bench, so a second bench
 * on the same folder plays the part of a restarted game.
 */
using System.Globalization;
using Carrom.Engine.Drawing;
using Carrom.Engine.Loop;
using Carrom.Engine.Scene;
using Carrom.Framework.Ui;
using Carrom.Framework.Ui.Pictures;
using Carrom.Harness;
using SkiaSharp;

namespace Carrom.Tests.Framework.Ui.Pictures;

public sealed class RemotePictureTests : IDisposable
{
    private readonly TempFolder _data = new();

    /// <summary>"/7" is a picture seven pixels wide; "/png/W/H/R" a PNG that says it is W x H and holds R rows.</summary>
    private readonly LoopbackServer _server = new(request => LoopbackServer.PathOf(request).Split('/') switch
    {
        [_, "missing"] => LoopbackServer.Reply("", status: 404),
        [_, "page"] => LoopbackServer.Reply("<html>"),
        [_, "empty"] => LoopbackServer.Reply(""),
        [_, "png", .. var size] => LoopbackServer.Reply(ForgedPng.Of([.. size.Select(n => int.Parse(n, CultureInfo.InvariantCulture))])),
        [_, var width] => LoopbackServer.Reply(Jpeg(width[0] - '0')),
        _ => LoopbackServer.Reply("", status: 404),
    });

    /// <summary>
    /// Throws if the folder does not exist, so even the tests that expect no files rely on the game
    /// having created it.
    /// </summary>
    private string[] CachedFiles => Directory.GetFiles(_data["ImageCache"]);

    public void Dispose()
    {
        _server.Dispose();
        _data.Dispose();
    }

    [Fact]
    public void Each_address_shows_its_own_picture_and_after_a_restart_comes_from_disk()
    {
        for (var run = 0; run < 2; run++)
        {
            using var bench = new FrameworkBench(dataFolder: _data.Path);
            var (first, second) = (Ask(bench, "3"), Ask(bench, "5"));
            // Holds in the second run too: a picture from disk also arrives later than the
            // request.
            Assert.Equal("placeholder", first.Sprite?.Name);
            Settle(bench);

            Assert.Equal((3, 5), (first.Sprite!.Pixels.Width, second.Sprite!.Pixels.Width));
            // No frame passes between asking and reading, so the sprite must come from memory and
            // be the same object.
            Assert.Same(second.Sprite, Ask(bench, "5").Sprite);
            // Still 2 after the second run, which therefore sent no request.
            Assert.Equal(2, _server.Requests.Count);
        }

        // The server sent JPEG but the cache keeps PNG. Its signature has the letters "PNG" after
        // one leading byte, hence the range 1..4.
        Assert.Equal(["PNG", "PNG"], CachedFiles.Select(file => File.ReadAllText(file)[1..4]));
    }

    [Theory]
    [InlineData("missing")]
    [InlineData("page")]
    [InlineData("empty")]
    public void A_failed_answer_keeps_the_placeholder_and_stores_nothing(string page)
    {
        using var bench = new FrameworkBench(dataFolder: _data.Path);
        var image = Ask(bench, page);
        Settle(bench);

        Assert.Equal("placeholder", image.Sprite?.Name);
        Assert.Empty(CachedFiles);
    }

    [Fact]
    public void A_late_answer_does_not_replace_what_was_asked_for_since()
    {
        using var bench = new FrameworkBench(dataFolder: _data.Path);
        // Puts picture 5 in the cache beforehand. The image below asks for 3, which needs the
        // network, and then for 5, which does not, so the answer for 3 comes last and must be
        // dropped.
        AsyncImageDownload.Instance.Node.Run(AsyncImageDownload.Instance.DownloadImage(_server.Address + "5"));
        Settle(bench);

        var image = Ask(bench, "3");
        AsyncImageDownload.Instance.SetAsyncImage(_server.Address + "5", image);
        Settle(bench);

        Assert.Equal((5, 2), (image.Sprite!.Pixels.Width, _server.Requests.Count));
    }

    [Fact]
    public void A_damaged_file_is_fetched_again()
    {
        using (var earlier = new FrameworkBench(dataFolder: _data.Path))
        {
            Ask(earlier, "3");
            Settle(earlier);
        }

        // Assert.Single hands over the one cached file, whose content is then no longer a picture.
        // A new bench is needed, as the earlier one would answer from memory.
        File.WriteAllText(Assert.Single(CachedFiles), "scratched");
        using var bench = new FrameworkBench(dataFolder: _data.Path);
        var image = Ask(bench, "3");
        Settle(bench);

        Assert.Equal(3, image.Sprite!.Pixels.Width);
    }

    [Theory]
    [InlineData(WebPicture.MaxSide, 1, 1, true)]
    [InlineData(WebPicture.MaxSide + 1, 1, 1, false)]
    [InlineData(1, WebPicture.MaxSide + 1, WebPicture.MaxSide + 1, false)]
    [InlineData(20_000, 20_000, 20_000, false)]
    [InlineData(1_000_000, 1_000_000, 1, false)]
    public void Both_loaders_take_a_picture_as_large_as_the_game_shows_and_refuse_a_larger_one(
        int width, int height, int rows, bool fits)
    {
        using var bench = new FrameworkBench(dataFolder: _data.Path);
        // The last number is the count of rows really packed. A claim of 1,000,000 x 1,000,000
        // with one row is a tiny download that would unpack to an enormous bitmap if the header
        // were believed.
        var address = $"{_server.Address}png/{width}/{height}/{rows}";
        var (shown, failures) = (new List<Sprite>(), 0);
        var image = bench.Canvas.AddChild(new Node("net")).Add(new Image());
        UIUtils.GetNetImage(address, image, "Common_icon", "star", shown.Add, () => failures++, "UI", isCenterPivot: true);
        var cached = Ask(bench, $"png/{width}/{height}/{rows}");
        // GetNetImage keeps its image disabled until it has an outcome, be it the picture or the
        // fallback sprite, so this wait suits both cases.
        bench.WaitUntil(() => image.Enabled);
        Settle(bench);

        if (fits)
        {
            Assert.Equal((width, 0, width), (Assert.Single(shown).Pixels.Width, failures, cached.Sprite!.Pixels.Width));
            Assert.Single(CachedFiles);
        }
        else
        {
            // The fallback "star" is shown without the success callback; only the failure callback
            // runs, and once.
            Assert.Equal(("star", 0, 1), (image.Sprite!.Name, shown.Count, failures));
            Assert.Equal("placeholder", cached.Sprite?.Name);
            Assert.Empty(CachedFiles);
            var claim = $"{width} x {height}";
            // One warning from each loader, naming the claimed size.
            Assert.Equal(2, bench.Log.Count(entry => entry.Level == LogLevel.Warning && entry.Message.Contains(claim)));
        }
    }

    /// <summary>
    /// Pictures are told apart by width alone. The server reads one digit from the path, so widths
    /// stay below 10.
    /// </summary>
    private static byte[] Jpeg(int width)
    {
        using var bitmap = new SKBitmap(width, 2);
        bitmap.Erase(SKColors.Teal);
        using var file = bitmap.Encode(SKEncodedImageFormat.Jpeg, 90);
        return file.ToArray();
    }

    private static void Settle(FrameworkBench bench)
    {
        // Lets the request get under way first; otherwise the wait could end before any exchange
        // had begun.
        bench.Frame();
        bench.WaitUntil(() => !bench.World.Work.IsExchanging);
        // The answer has arrived, but the image takes it over in later frames.
        bench.Frames(3);
    }

    private Image Ask(FrameworkBench bench, string page)
    {
        var image = bench.Canvas.AddChild(new Node(page)).Add(new Image());
        AsyncImageDownload.Instance.SetAsyncImage(_server.Address + page, image);
        return image;
    }
}
