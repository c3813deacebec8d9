using Carrom.Engine.Drawing;
using Carrom.Engine.Scene;
using Carrom.Framework.Core;

namespace Carrom.Framework.Ui.Cameras;

/// <summary>Tells whether a camera sees a point. The view's border belongs to it.</summary>
public static class TZCameraUtils
{
    public static bool IsInView(Vector2 worldPos) => IsInView(worldPos, GameEntryBase.MainCamera);

    public static bool IsInView(Vector2 worldPos, Camera camera) =>
        Box.Around(camera.Node.WorldPosition, new Vector2(camera.World.Screen.Aspect, 1) * 2 * camera.HalfHeight)
            .Contains(worldPos);
}
