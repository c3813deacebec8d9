namespace Carrom.Game.Forms;

/// <summary>The sorting orders that templates give their roots. A form's group and its place there are added to them.</summary>
public static class FormOrder
{
    /// <summary>In the group "Top", yet over the main screens only: the top bar stays visible and pressable.</summary>
    public const int UnderTopBar = -7000;

    /// <summary>Over the main screens and under the pop-ups.</summary>
    public const int TopBar = 5000;

    /// <summary>Where the top bar's coin counter sorts, all told, to show over the pop-ups.</summary>
    public const int CoinsOverPopups = 20001;

    /// <summary>The advertising mock-ups, over the forms as a native advertisement would be.</summary>
    public const int Ads = 30900;

    /// <summary>Over every form.</summary>
    public const int LaunchScreen = 31000;

    public const int UpdateProgress = 31500;

    /// <summary>The built-in dialogs, which speak while the launch screen is up.</summary>
    public const int Overlay = 32000;

    public const int LoadWait = short.MaxValue;
}
