using Carrom.Engine.Drawing;
using Carrom.Engine.Scene;
using Carrom.Engine.Widgets;

namespace Carrom.Framework.Ui;

/// <summary>Lets presses on the clear parts of its node's picture through to what lies under it.</summary>
public sealed class UIAlphaButton : Component
{
    private const float LeastAlpha = 0.5f;

    protected override void OnStarted()
    {
        var image = Node.Get<Image>();
        image.CatchesPointer = true;
        image.LeastAlphaToCatch = LeastAlpha;

        // A button would catch the pointer all over its rectangle; it still hears of what the picture catches.
        Node.TryGet<Button>()?.CatchesPointer = false;
    }
}
