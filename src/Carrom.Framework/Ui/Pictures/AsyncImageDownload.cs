/*
 * Puts web pictures on images, taking each from memory, the disk cache or the network.
 * SetAsyncImage shows the placeholder and picks the route; each route hands Show a Load, which it
 * polls every frame until IsOver. Keep closes a Load with a sprite, GiveUp without one. Network
 * answers arrive as events, matched to their Load through the call's UserData, and are heard only
 * between OnCreated and OnDestroyed.
 */
using System.IO.Hashing;
using System.Text;
using Carrom.Engine.Drawing;
using Carrom.Engine.Loop;
using Carrom.Engine.Scene;
using Carrom.Framework.Core;
using Carrom.Modules.Web;
using SkiaSharp;

namespace Carrom.Framework.Ui.Pictures;

/// <summary>Shows pictures from the web: a placeholder at once, then the picture, which is kept on disk for next time.</summary>
public sealed class AsyncImageDownload : Component
{
    /// <summary>
    /// Filled by Keep and read by LoadLocalImage alone, so SetAsyncImage reaches a sprite held here
    /// only while its file exists.
    /// </summary>
    private readonly Dictionary<string, Sprite> _sprites = [];

    /// <summary>The address that each waiting image was last given, so that a slow answer cannot undo a later request.</summary>
    private readonly Dictionary<Image, string> _awaited = [];

    public static AsyncImageDownload Instance =>
        RunScope.Current.Find<AsyncImageDownload>()
        ?? RunScope.Current.Add(GameEntryBase.World.Root.AddChild(new Node("AsyncImageLoad")).Add(new AsyncImageDownload()));

    public Sprite? placeholder { get; set; }

    /// <summary>The cache folder.</summary>
    public string path => $"{World.Host.DataFolder}/ImageCache/";

    public static AsyncImageDownload GetInstance() => Instance;

    public bool Init()
    {
        placeholder ??= PlaceholderPicture.Sprite;
        Directory.CreateDirectory(path);
        return true;
    }

    public void SetAsyncImage(string url, Image image)
    {
        image.Sprite = placeholder;
        Node.Run(File.Exists(FileOf(url)) ? LoadLocalImage(url, image) : LoadNetworkImage(url, image));
    }

    /// <summary>
    /// Fetch runs while the arguments are worked out, so the request goes out on the call itself,
    /// whereas the image is claimed in _awaited only once the returned steps are run.
    /// </summary>
    public IEnumerator<Wait> LoadNetworkImage(string url, Image image) => Show(url, image, Fetch(url));

    public IEnumerator<Wait> LoadLocalImage(string url, Image image) =>
        Show(url, image, _sprites.TryGetValue(url, out var sprite) ? new Load(sprite) : ReadCached(url));

    /// <summary>Only fills the cache.</summary>
    public IEnumerator<Wait> DownloadImage(string url)
    {
        // A cached file leaves load null, which fails the pattern and ends the loop at once; a
        // failed fetch ends it too, as GiveUp sets IsOver.
        for (var load = File.Exists(FileOf(url)) ? null : Fetch(url); load is { IsOver: false };)
        {
            yield return Wait.NextFrame;
        }
    }

    protected override void OnCreated()
    {
        Listen(true);
        Init();
    }

    protected override void OnDestroyed() => Listen(false);

    private static Sprite Store(string url, byte[] answer, string file)
    {
        var sprite = WebPicture.Read(url, answer);
        using var png = sprite.Pixels.Encode(SKEncodedImageFormat.Png, 100);

        // Written beside its place and moved in, so that nobody ever reads half a picture.
        var fresh = $"{file}.{Path.GetRandomFileName()}";
        File.WriteAllBytes(fresh, png.AsSpan());
        File.Move(fresh, file, overwrite: true);
        return sprite;
    }

    /// <summary>
    /// The checksum is cast to a signed number, so a name can start with a minus: the text
    /// 123456789 has the CRC-32 0xCBF43926 and gives -873187034. Changing the hash or the cast
    /// orphans the files already cached.
    /// </summary>
    private string StemOf(string url) =>
        FormattableString.Invariant($"{path}{(int)Crc32.HashToUInt32(Encoding.UTF8.GetBytes(url))}");

    private string FileOf(string url) => $"{StemOf(url)}.png";

    private IEnumerator<Wait> Show(string url, Image image, Load load)
    {
        _awaited[image] = url;
        while (!load.IsOver)
        {
            yield return Wait.NextFrame;
        }

        // If an image is given A and then B, the wait for A ends, finds B here and leaves the
        // image alone. After a failure the sprite is null and the image keeps what it shows.
        if (_awaited.GetValueOrDefault(image) == url)
        {
            _awaited.Remove(image);
            image.Sprite = load.Sprite ?? image.Sprite;
        }
    }

    /// <summary>
    /// If reading fails, the same Load is passed on to Fetch, so whoever polls it just waits
    /// longer.
    /// </summary>
    private Load ReadCached(string url)
    {
        var (load, file) = (new Load(), FileOf(url));
        World.Log.Info($"getting local image: file:///{file}");

        // A damaged file is replaced by fetching the picture again.
        World.Work.Run(
            () => WebPicture.Read(url, File.ReadAllBytes(file)), sprite => Keep(url, load, sprite), _ => Fetch(url, load));
        return load;
    }

    private Load Fetch(string url, Load? load = null)
    {
        load ??= new Load();
        World.Log.Info($"downloading new image :{StemOf(url)}");
        GameEntryBase.WebRequest.Send(new WebCall(url) { UserData = (this, load) });
        return load;
    }

    private void Listen(bool listens)
    {
        GameEntryBase.Event.SetSubscribed<WebRequestSucceeded>(OnAnswered, listens);
        GameEntryBase.Event.SetSubscribed<WebRequestFailed>(OnFailed, listens);
    }

    private Load? LoadOf(object? userData) => userData is (AsyncImageDownload owner, Load load) && owner == this ? load : null;

    private void OnAnswered(WebRequestSucceeded answer)
    {
        if (LoadOf(answer.UserData) is { } load)
        {
            var (url, file) = (answer.Uri, FileOf(answer.Uri));
            World.Work.Run(
                () => Store(url, answer.Response, file),
                sprite => Keep(url, load, sprite),
                fault => GiveUp(load, fault.Message));
        }
    }

    private void OnFailed(WebRequestFailed failure)
    {
        if (LoadOf(failure.UserData) is { } load)
        {
            GiveUp(load, failure.ErrorMessage);
        }
    }

    /// <summary>
    /// Assigned from left to right, so the sprite is in place before IsOver lets Show read it.
    /// </summary>
    private void Keep(string url, Load load, Sprite sprite) => (_sprites[url], load.Sprite, load.IsOver) = (sprite, sprite, true);

    private void GiveUp(Load load, string reason)
    {
        World.Log.Warning($"A picture could not be fetched: {reason}");
        load.IsOver = true;
    }

    /// <summary>
    /// Made with a sprite, it is over from the start, and Show sets the image without waiting a
    /// frame.
    /// </summary>
    private sealed class Load(Sprite? sprite = null)
    {
        public Sprite? Sprite = sprite;
        public bool IsOver = sprite is not null;
    }
}
