using Carrom.Engine.Drawing;
using Carrom.Engine.Scene;
using Carrom.Engine.Widgets;
using Carrom.Framework.Core;

namespace Carrom.Framework.Ui;

// Measures and sorting orders.
public static partial class UIUtils
{
    private const float DesignHeight = 1920;

    /// <summary>Puts the particles of a tree above a node or, with a negative order, below it.</summary>
    public static void SetParticleOrder(Node transform, Node targer, int zOrder) =>
        SetParticleOrder(targer, transform.SortingOrder, zOrder);

    public static void SetParticleOrder(Node targer, int targerOrder, int zOrder)
    {
        foreach (var emitter in targer.FindAll<ParticleEmitter>())
        {
            emitter.Node.Order += targerOrder + zOrder - emitter.Node.SortingOrder;
        }
    }

    /// <summary>At the full font size: the first line if it is split, or else all the lines end to end.</summary>
    public static float GetTextWidth(Label? text, bool isSplit) => text?.Font is { } font
        ? text.Text.Split('\n').Take(isSplit ? 1 : int.MaxValue).Sum(line => font.Measure(line, text.FontSize))
        : 0;

    public static float GetHeightScale() => MathF.Max(1, GameEntryBase.World.Screen.Height / DesignHeight);

    /// <summary>The window's pixels that a node's rectangle covers.</summary>
    public static Box GetScreenCoordinates(Node uiElement, Camera watchCamera) =>
        uiElement.Rect.Transform(uiElement.ToWorld * watchCamera.ToScreen);
}
