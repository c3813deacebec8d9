/*
 * Runs small SVG files through SvgSprites and SpriteAtlas and checks the pixels, sizes and borders
 * that come out, or the error for a faulty file. The Svg helper writes each picture into a
 * temporary folder, which xUnit's new instance per test case keeps separate and Dispose removes.
 */
using Carrom.Content.Art;
using Carrom.Content.Baking;
using Carrom.Engine.Drawing;
using SkiaSharp;

namespace Carrom.Tests.Content.Art;

/// <summary>The way of a picture from its SVG file to the sprite that the game draws.</summary>
public sealed class AtlasTests : IDisposable
{
    private readonly DirectoryInfo _folder = Directory.CreateTempSubdirectory();

    public void Dispose() => _folder.Delete(recursive: true);

    [Fact]
    public void Sprites_come_back_from_an_atlas_file_as_they_were_drawn()
    {
        var file = new SpriteAtlas("Kit", SvgSprites.Render(
        [
            Svg("half red", "width='40' height='20' data-slice='1 2 3 4'", "<rect width='20' height='20' fill='red'/>"),
            Svg("wall", "width='8' height='8' data-density='2'", "<rect width='8' height='8' fill='blue'/>"),
        ])).Write();

        var atlas = SpriteAtlas.Read(new MemoryStream(file));

        var half = atlas.Find("half red")!;
        using var pixels = half.Pixels.PeekPixels();
        Assert.Equal(("Kit", new Vector2(40, 20), new Edges(1, 2, 3, 4)), (atlas.Name, half.Size, half.Border));
        // The 40 units become 60 pixels, 1.5 to a unit, so the red half of 20 units ends after
        // pixel 29 and pixel 30 is clear.
        Assert.Equal((60, SKColors.Red, 0), (pixels.Width, pixels.GetPixelColor(29, 5), pixels.GetPixelColor(30, 5).Alpha));
        var wall = atlas.Find("wall")!.Pixels;
        // A density of 2 turns 8 units into 16 pixels, and a picture filled to its edges is marked
        // opaque.
        Assert.Equal((16, SKAlphaType.Opaque), (wall.Width, wall.AlphaType));
        Assert.Null(atlas.Find("missing"));
        // A file cut short by ten bytes must be refused, not read in part.
        Assert.Throws<InvalidDataException>(() => SpriteAtlas.Read(new MemoryStream(file[..^10])));
    }

    /// <summary>
    /// The cases are broken XML, a relative width, slices of 5 and 5 in a picture of 8, and a fill
    /// that refers to nothing.
    /// </summary>
    [Theory]
    [InlineData("width='8' height='8'", "<g>")]
    [InlineData("width='100%' height='8'", "")]
    [InlineData("width='8' height='8' data-slice='5 0 5 0'", "")]
    [InlineData("width='8' height='8'", "<rect width='8' height='8' fill='url(#gone)'/>")]
    public void A_faulty_picture_is_reported_by_its_file(string attributes, string body)
    {
        var file = Svg("faulty", attributes, body);

        Assert.StartsWith(file, Assert.Throws<ContentException>(() => SvgSprites.Render([file])).Message);
    }

    private string Svg(string name, string attributes, string body)
    {
        var file = Path.Combine(_folder.FullName, name + ".svg");
        File.WriteAllText(file, $"<svg xmlns='http://www.w3.org/2000/svg' {attributes}>{body}</svg>");
        return file;
    }
}
