/*
 * Puts sprites on images from atlases or single files, at once if the asset is loaded, otherwise
 * when it arrives. The Show methods register a request through Expect, then load through Fetch,
 * whose callback reaches the image only while that request is its latest. Sprites found in an
 * atlas are kept, so showing one again skips the load. Two guards act on late loads: a token for
 * each image, and an era number that retires the callbacks of loads begun before DropRequests.
 */
using Carrom.Engine.Drawing;
using Carrom.Framework.Core;
using static Carrom.Framework.Core.QJConstant.Standard;

namespace Carrom.Framework.Ui;

/// <summary>Brings sprites from the resource module, which shares and keeps the loads, to the images that want them.</summary>
internal sealed class SpriteLoader
{
    private const string TextureRoot = "Texture";

    private readonly Dictionary<(string Root, string Path), Sprite> _atlasSprites = [];

    // The one request that each waiting image still wants, so that a slow load cannot undo a later change.
    private readonly Dictionary<Image, object> _wanted = [];
    /// <summary>
    /// A load notes this number when it starts, and its callback is skipped if the number has
    /// changed by the time the asset arrives.
    /// </summary>
    private int _era;

    public void ShowFromAtlas(SpriteTarget target, string imagePath, string rootName, string operation)
    {
        if (target.LiveImage is { } image && _atlasSprites.TryGetValue((rootName, imagePath), out var sprite))
        {
            // Without this, an earlier load still under way would find its token in place and
            // replace this sprite.
            _wanted.Remove(image);
            target.Show(sprite);
        }
        else
        {
            RequestFromAtlas(target, imagePath, rootName, operation);
        }
    }

    public void ShowFile(SpriteTarget target, string imagePath, PathStyle style, Action<Sprite>? shown, string operation)
    {
        if (target.LiveImage is not { } image)
        {
            QJDebug.Error($"{operation} obj is null,{imagePath}");
            return;
        }

        image.Enabled = false;
        var show = Expect(image, target);
        FetchFile(imagePath, style, sprite =>
        {
            show(sprite);
            // Runs even if a later request has taken the image over, since only show checks the
            // token.
            shown?.Invoke(sprite);
        });
    }

    public void ShowTexture(Image image, string imagePath) =>
        Fetch<Sprite>("texture2D", imagePath, AssetOf(imagePath, PathStyle.Texture), Expect(image, new(image, null)));

    public void FetchAtlas(string atlasPath, string rootName, Action<SpriteAtlas>? use) =>
        Fetch("Atlas", atlasPath, AssetUtility.GetAtlasAsset(atlasPath, rootName), use);

    public void FetchFile(string imagePath, PathStyle style, Action<Sprite>? use) =>
        Fetch("Image", imagePath, AssetOf(imagePath, style), use);

    /// <summary>
    /// Requests under way are left alone and still show their sprites.
    /// </summary>
    public void ForgetSprites() => _atlasSprites.Clear();

    public void DropRequests()
    {
        _wanted.Clear();
        // Clearing the tokens stops only the images' updates; the new era also stops callers'
        // callbacks and the storing of atlas sprites.
        _era++;
    }

    private static string AssetOf(string imagePath, PathStyle style) => style switch
    {
        PathStyle.UISprite => AssetUtility.GetUISpriteAsset(imagePath, "", PATH_UI),
        PathStyle.Texture => AssetUtility.GetTextureAsset(imagePath, TextureRoot),
        PathStyle.UIFile => AssetUtility.GetUIFullPathAsset(imagePath, PATH_UI),
        PathStyle.ModuleFile => AssetUtility.GetModuleFullPathAsset(imagePath, PATH_Modules),
        _ => imagePath,
    };

    private void RequestFromAtlas(SpriteTarget target, string imagePath, string rootName, string operation)
    {
        // The last slash divides the path, so "a/b/coin" is the sprite "coin" of the atlas "a/b".
        var slash = imagePath.LastIndexOf('/');
        if (slash < 0)
        {
            throw new ArgumentException($"'{imagePath}' names no atlas.", nameof(imagePath));
        }

        var (atlasPath, imageName) = (imagePath[..slash], imagePath[(slash + 1)..]);
        if (target.LiveImage is not { } image)
        {
            QJDebug.Error($"{operation} obj is null,{atlasPath}-{imageName}");
            return;
        }

        image.Enabled = false;
        var show = Expect(image, target);
        FetchAtlas(atlasPath, rootName, atlas =>
        {
            var sprite = atlas.Find(imageName);
            if (sprite is null)
            {
                // The miss is not stored, so asking again searches the atlas and fires the event
                // again.
                GameEntryBase.Event.FireNow(new SpriteMissing(imagePath));
            }
            else
            {
                _atlasSprites[(rootName, imagePath)] = sprite;
            }

            show(sprite);
        });
    }

    /// <summary>Makes this the image's latest request, and returns what fulfils it unless another has followed.</summary>
    private Action<Sprite?> Expect(Image image, SpriteTarget target)
    {
        // Tokens compare by reference, so even a repeat of the same path counts as a new request.
        // Register before fetching, because a loaded asset is delivered inside the call.
        var request = _wanted[image] = new object();
        return sprite =>
        {
            if (_wanted.GetValueOrDefault(image) == request)
            {
                _wanted.Remove(image);
                target.Show(sprite);
            }
        };
    }

    private void Fetch<T>(string kind, string path, string assetName, Action<T>? use)
        where T : class
    {
        if (GameEntryBase.Resource.TryGetLoaded<T>(assetName, out var loaded))
        {
            use?.Invoke(loaded);
            return;
        }

        var era = _era;
        GameEntryBase.Resource.Load<T>(
            assetName,
            asset => (era == _era ? use : null)?.Invoke(asset),
            reason => GameEntryBase.World.Log.Error(
                $"Can not load {kind} '{path}' from '{assetName}' with error message '{reason}'."));
    }
}
