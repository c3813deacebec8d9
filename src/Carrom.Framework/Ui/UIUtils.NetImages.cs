using Carrom.Engine.Drawing;
using Carrom.Engine.Scene;
using Carrom.Framework.Platform.Server;

namespace Carrom.Framework.Ui;

// Pictures from the web. Every call downloads; the image is switched off until its picture, or its fallback, is there.
public static partial class UIUtils
{
    /// <summary>An answer that is no picture counts as a failure.</summary>
    public static void GetNetImage(string? url, Image? uiImage, Action<Sprite>? onSucceed, Action? onFail, bool isCenterPivot)
    {
        var target = OnCanvas(uiImage, setNativeSize: false);
        target.LiveImage?.Enabled = false;
        if (string.IsNullOrEmpty(url))
        {
            onFail?.Invoke();
            return;
        }

        NetService.Instance.CustomRequest(new CustomWebRequest(url, answer => Show(answer.Response), _ => onFail?.Invoke()));

        void Show(byte[] file)
        {
            if (TryDecode(url, file, isCenterPivot ? Anchor.Center : Anchor.BottomLeft) is { } sprite)
            {
                target.Show(sprite);
                onSucceed?.Invoke(sprite);
            }
            else
            {
                onFail?.Invoke();
            }
        }
    }

    /// <summary>Falls back on a picture that has a file of its own.</summary>
    public static void GetNetImage(
        string? url, Image? uiImage, string defaultImage, Action<Sprite>? onSucceed, Action? onFail, bool isCenterPivot)
    {
        onFail += () => ReplaceUIImage(uiImage, defaultImage, setNativeSize: false, PathStyle.UISprite);
        GetNetImage(url, uiImage, onSucceed, onFail, isCenterPivot);
    }

    /// <summary>Falls back on a sprite of an atlas.</summary>
    public static void GetNetImage(
        string? url,
        Image? uiImage,
        string defaultAltas,
        string defaultImage,
        Action<Sprite>? onSucceed,
        Action? onFail,
        string rootName,
        bool isCenterPivot)
    {
        onFail += () => ReplaceImageInAtlas(uiImage, defaultAltas, defaultImage, setNativeSize: false, rootName);
        GetNetImage(url, uiImage, onSucceed, onFail, isCenterPivot);
    }

    private static Sprite? TryDecode(string name, byte[] file, Vector2 pivot)
    {
        try
        {
            var picture = Sprite.Read(name, file);
            return new Sprite(name, picture.Pixels, picture.Size) { Pivot = pivot };
        }
        catch (InvalidDataException)
        {
            return null;
        }
    }
}
