namespace Carrom.Game.Look;

/// <summary>The sizes that all screens share, in canvas units.</summary>
public static class Metrics
{
    public const float CanvasWidth = 1080;
    public const float CanvasHeight = 1920;

    /// <summary>An advertising banner may cover this much of the top or the bottom.</summary>
    public const float BannerHeight = 110;

    /// <summary>From the top of the screen to the middle of the top bar.</summary>
    public const float TopBarMiddle = 124;

    public const float PanelWidth = 920;
    public const float WidePanelWidth = 1040;

    /// <summary>From a panel's side to what it holds: its shadow, its rim and a margin.</summary>
    public const float PanelInset = 80;

    /// <summary>The width of the rows in a panel of the usual width.</summary>
    public const float RowWidth = PanelWidth - (2 * PanelInset);

    public const float WideRowWidth = WidePanelWidth - (2 * PanelInset);

    public const float ButtonHeight = 120;
    public const float ButtonWidth = 360;
    public const float MainButtonWidth = 520;
    public const float FieldHeight = 110;
    public const float BarHeight = 40;

    /// <summary>The coin of the top bar, and those that fly to it.</summary>
    public const float CoinSize = 104;
}
