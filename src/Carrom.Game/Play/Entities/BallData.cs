using Carrom.Framework.Ui;

namespace Carrom.Game.Play.Entities;

/// <summary>What a piece of the pool stands for in the present match.</summary>
public sealed class BallData : QJXEntityData
{
    public BallType mBallType { get; set; }

    /// <summary>The side that a striker belongs to.</summary>
    public int teamId { get; set; }

    /// <summary>The piece is free.</summary>
    public bool IsCache { get; set; }
}
