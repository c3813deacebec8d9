namespace Carrom.Game.Play.Entities;

/// <summary>The sorting orders of what lies on the table, from the bottom up.</summary>
internal static class TableOrder
{
    public const int Board = -4;
    public const int Target = -3;
    public const int GuideLine = -2;
    public const int Gauge = -1;
    public const int Shadow = 0;
    public const int Coin = 1;
    public const int Aim = 3;
    public const int Striker = 4;
    public const int Effect = 6;
}
