using Carrom.Engine.Scene;
using Carrom.Game.Look;
using Carrom.Game.Play;

namespace Carrom.Content.Stages.Editor;

/// <summary>The board that lies under a layout: its picture, and the box that the picture covers.</summary>
public sealed record MapBase(string Sprite, Box Bounds)
{
    public static MapBase StageBoard { get; } =
        new(Sprites.StageBoard, Box.Around(Vector2.Zero, new Vector2(TableMeasures.BoardWidth)));
}
