using Carrom.Engine.Drawing;
using Carrom.Engine.Loop;
using Carrom.Engine.Scene;
using Carrom.Framework.Core;
using Carrom.Framework.Core.Helpers;
using Carrom.Modules.Resources;

namespace Carrom.Framework.Ui;

// Screenshots. Rectangles are in the window's pixels; a name is that of a file, without folder or extension.
public static partial class UIUtils
{
    private const string CaptureFolder = "CacheImage";

    /// <summary>A routine that saves what a node's rectangle shows at the end of the frame.</summary>
    public static IEnumerator<Wait> CaptureScreenShot(Node? rectT, string name)
    {
        yield return Wait.EndOfFrame;
        if (rectT is { IsDestroyed: false })
        {
            CaptureScreenShot(GetScreenCoordinates(rectT, GameEntryBase.UICamera), name);
        }
    }

    public static Sprite CaptureScreenShot(Box rect, string name) => CaptureScreenShot(rect, save: true, name);

    public static Sprite CaptureScreenShot(Box rect, bool save, string name)
    {
        var picture = GameEntryBase.World.Capture(rect);
        return save ? SaveCapture(picture, name, "截屏了一张图片: ") : picture;
    }

    /// <summary>Saves what one camera sees, without the others.</summary>
    public static Sprite CaptureCamera(Camera camera, Box rect, string name) =>
        SaveCapture(camera.World.Capture(rect, camera), name, "截屏了一张照片: ");

    private static Sprite SaveCapture(Sprite picture, string name, string report)
    {
        var fileName = $"{name}.png";
        if (!PlainPath.IsValid(fileName) || fileName.Contains('/'))
        {
            throw new ArgumentException($"'{name}' is not a plain file name.", nameof(name));
        }

        var file = FileUtils.GetReadWritePath(CaptureFolder) + fileName;
        picture.SavePng(file);
        QJDebug.Log(report + file);
        return picture;
    }
}
