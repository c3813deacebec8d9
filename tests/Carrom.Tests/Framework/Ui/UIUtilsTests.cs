/*
 * Checks how images get their sprites from atlases and single files while loads are still pending.
 * A request for an atlas that is not loaded waits for a later frame; once the atlas is there,
 * requests finish within the call. The tests place _bench.Frame() between requests to choose which
 * of the two happens. Images are made without a parent, so nothing but the request itself can
 * change them.
 */
using Carrom.Engine.Drawing;
using Carrom.Engine.Scene;
using Carrom.Framework.Core;
using Carrom.Framework.Ui;
using Carrom.Harness;
using SkiaSharp;

namespace Carrom.Tests.Framework.Ui;

public sealed class UIUtilsTests : IDisposable
{
    /// <summary>
    /// Paths are an atlas name and a sprite name. Coin and Star share an atlas, while Queen is in
    /// another and can still be loading when the first is ready.
    /// </summary>
    private const string Coin = "Common_icon/icon_jinbi1";
    private const string Star = "Common_icon/star";
    private const string Queen = "Common_ball/icon_hongqiu";

    private readonly FrameworkBench _bench = new();

    public void Dispose() => _bench.Dispose();

    [Fact]
    public void An_image_outside_the_world_hides_until_its_atlas_arrives_and_later_requests_finish_at_once()
    {
        var (first, second, piece) = (NewImage(), NewImage(), NewImage());
        UIUtils.ReplaceImageInAtlas(first, Coin, setNativeSize: true);
        Assert.False(first.Enabled);

        _bench.Frame();
        UIUtils.ReplaceImageInAtlas(second, Star);
        UIUtils.ReplaceSpriteRendererInAtlas(piece, Coin, setNativeSize: true);

        // The second image asked for no native size and keeps the 1 x 1 it was made with.
        Assert.Equal((true, "icon_jinbi1", first.Sprite!.Size), (first.Enabled, first.Sprite.Name, first.Node.Size));
        Assert.Equal((true, "star", Vector2.One), (second.Enabled, second.Sprite!.Name, second.Node.Size));
        // A sprite renderer measures in world units, 100 pixels to one.
        Assert.Equal(first.Node.Size.X / 100, piece.Node.Size.X, 1e-4);
    }

    [Fact]
    public void A_slow_load_undoes_no_later_request_and_skips_a_destroyed_image()
    {
        var (image, doomed) = (NewImage(), NewImage());
        // With this atlas ready, the Star request below finishes at once while Queen still waits.
        // When Queen's atlas arrives, it must neither overwrite the star nor touch the destroyed
        // image.
        UIUtils.LoadAtlas("Common_icon", "UI");
        _bench.Frame();

        UIUtils.ReplaceImageInAtlas(image, Queen);
        UIUtils.ReplaceImageInAtlas(doomed, Queen);
        UIUtils.ReplaceImageInAtlas(image, Star);
        doomed.Node.Destroy();
        _bench.Frame();

        Assert.Equal("star", image.Sprite!.Name);
        Assert.Null(doomed.Sprite);
    }

    [Fact]
    public void A_sprite_that_the_atlas_lacks_clears_the_image_and_is_reported()
    {
        List<string> missing = [];
        GameEntryBase.Event.Subscribe<SpriteMissing>(e => missing.Add(e.ImagePath));
        var image = NewImage();
        // Loads the atlas first, so that the next request fails for want of the sprite and not of
        // the atlas.
        UIUtils.ReplaceImageInAtlas(image, Star);
        _bench.Frame();

        UIUtils.ReplaceImageInAtlas(image, "Common_icon/nothing");

        Assert.Null(image.Sprite);
        Assert.Equal(["Common_icon/nothing"], missing);
    }

    [Fact]
    public void Emptying_the_caches_drops_the_waiting_requests()
    {
        var image = NewImage();
        UIUtils.ReplaceImageInAtlas(image, Star);
        // A second waiting request for the same atlas, whose callback fails the test if the load
        // still answers it after the caches are emptied.
        UIUtils.ReplaceAtlas("Common_icon", _ => Assert.Fail("The request was dropped."));

        UIUtils.CleanCache();
        _bench.Frame();

        Assert.Null(image.Sprite);
    }

    [Fact]
    public void A_failed_load_is_logged_and_blocks_no_later_request()
    {
        using var assets = new TempFolder();
        // Uses a folder holding only the configuration, so the texture is missing at first. Being
        // declared after the folder, this bench is disposed before the folder is.
        using var bench = new FrameworkBench(host: host => host with { AssetFolder = WithShippedConfig(assets) });
        bench.ExpectedErrors.Add("Can not load Image 'dot'");
        var image = NewImage();
        UIUtils.ReplaceUIImage(image, "dot", true, PathStyle.Texture);
        bench.Frame();
        Assert.Contains(bench.Log, entry => entry.Message.StartsWith("Can not load Image", StringComparison.Ordinal));

        var file = assets[AssetUtility.GetTextureAsset("dot", "Texture")];
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        using var pixels = new SKBitmap(4, 2);
        // Puts the texture where the loader looks for it. The same request must now succeed, which
        // shows that the earlier failure was not remembered.
        File.WriteAllBytes(file, pixels.Encode(SKEncodedImageFormat.Png, 100).ToArray());
        Sprite? told = null;
        UIUtils.ReplaceUIImage(image, "dot", true, PathStyle.Texture, sprite => told = sprite);
        bench.Frame();

        Assert.Equal((true, new Vector2(4, 2), told), (image.Enabled, image.Node.Size, image.Sprite));
    }

    private static Image NewImage() => new Node("Image") { Size = Vector2.One }.Add(new Image());

    /// <summary>
    /// Copies the configuration files into the temporary folder, as the bench reads its assets from
    /// there instead of the build output. Only files directly in the configuration folder are
    /// taken, not subfolders.
    /// </summary>
    private static string WithShippedConfig(TempFolder assets)
    {
        var configs = Directory.CreateDirectory(assets[AssetUtility.ConfigRoot]);
        foreach (var file in Directory.GetFiles(Path.Combine(AppContext.BaseDirectory, AssetUtility.ConfigRoot)))
        {
            File.Copy(file, Path.Combine(configs.FullName, Path.GetFileName(file)));
        }

        return assets.Path;
    }
}
