using Carrom.Engine.Scene;

namespace Carrom.Engine.Widgets;

/// <summary>Tells the layout of its node's parent to treat this child specially.</summary>
public sealed class LayoutItem : Component, ICopyable
{
    /// <summary>The layout leaves it where it is and keeps no room for it, as for a background or a badge.</summary>
    public bool IsOutside { get; set; }

    /// <summary>Above 0, its length in a row or column is its share, by this weight, of the room that the others leave.</summary>
    public float Flex { get; set; }

    public Component Copy() => new LayoutItem { IsOutside = IsOutside, Flex = Flex };
}
