using Carrom.Engine.Drawing;
using Carrom.Engine.Scene;
using Carrom.Framework.Core;
using Carrom.Modules.Resources;

namespace Carrom.Framework.Ui.Cameras;

/// <summary>Saves a picture of the game's view, at a multiple of its resolution if need be.</summary>
public sealed class ScreenShot : Component
{
    /// <summary>The file, from the data folder; it cannot lead out of it.</summary>
    public string Path { get; set; } = "";

    public int SuperSize { get; set; } = 1;

    public void Shot()
    {
        if (Path.IsNullOrEmpty())
        {
            World.Log.Error("Path IsNullOrEmpty");
            return;
        }

        Path = Path.EndsWith(".png", StringComparison.Ordinal) ? Path : $"{Path}.png";
        if (!PlainPath.IsValid(Path))
        {
            World.Log.Error($"The screenshot '{Path}' would lie outside the data folder.");
            return;
        }

        var file = new FileInfo($"{World.Host.DataFolder}/{Path}");
        file.Directory!.Create();
        World.Capture(World.Screen.View, magnification: Math.Max(1, SuperSize)).SavePng(file.FullName);
    }
}
