namespace Carrom.Game.Look;

/// <summary>The four chests. Those that stars fill are numbered as their table's BoxType; the red one is a stage's own.</summary>
public enum ChestKind
{
    StarwoodBox = 1,
    BlueBox = 2,
    PinkBox = 3,
    RedBox = 4,
}
