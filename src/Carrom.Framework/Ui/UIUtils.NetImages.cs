using Carrom.Engine.Drawing;
using Carrom.Engine.Scene;
using Carrom.Framework.Core;
using Carrom.Framework.Platform.Server;
using Carrom.Framework.Ui.Pictures;

namespace Carrom.Framework.Ui;

// Pictures from the web. Every call downloads; the image is switched off until its picture, or its fallback, is there.
public static partial class UIUtils
{
    /// <summary>An answer that is no picture, or too large a one, counts as a failure.</summary>
    public static void GetNetImage(string? url, Image? uiImage, Action<Sprite>? onSucceed, Action? onFail, bool isCenterPivot)
    {
        var target = OnCanvas(uiImage, setNativeSize: false);
        target.LiveImage?.Enabled = false;
        if (string.IsNullOrEmpty(url))
        {
            onFail?.Invoke();
            return;
        }

        var pivot = isCenterPivot ? Anchor.Center : Anchor.BottomLeft;
        NetService.Instance.CustomRequest(new CustomWebRequest(url, answer => Decode(answer.Response), _ => onFail?.Invoke()));

        // Off the main thread, which a large picture would hold up for frames.
        void Decode(byte[] file) => GameEntryBase.World.Work.Run(() => Held(WebPicture.Read(url, file), pivot), Show, Refuse);

        void Show(Sprite sprite)
        {
            target.Show(sprite);
            onSucceed?.Invoke(sprite);
        }

        void Refuse(Exception fault)
        {
            GameEntryBase.World.Log.Warning($"The picture at '{url}' cannot be shown: {fault.Message}");
            onFail?.Invoke();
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

    private static Sprite Held(Sprite picture, Vector2 pivot) =>
        new(picture.Name, picture.Pixels, picture.Size) { Pivot = pivot };
}
