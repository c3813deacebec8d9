using Carrom.Engine.Scene;
using Carrom.Engine.Widgets;

namespace Carrom.Framework.Ui;

/// <summary>Closes the on-screen keyboard when the text field on its node, which has it open, is pressed again.</summary>
public sealed class InputFieldReactive : Component
{
    private TextField? Field => Node.TryGet<TextField>();

    protected override void OnEnabled() => Field?.PressedAgain += CloseKeyboard;

    protected override void OnDisabled() => Field?.PressedAgain -= CloseKeyboard;

    private void CloseKeyboard()
    {
        if (World.Host.Display.ShowsKeyboard)
        {
            Field?.Unfocus();
        }
    }
}
