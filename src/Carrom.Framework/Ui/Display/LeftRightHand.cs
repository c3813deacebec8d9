namespace Carrom.Framework.Ui.Display;

/// <summary>The hand that a layout is meant for.</summary>
public enum LeftRightHand
{
    Left = 1,
    Right = 2,
}
