namespace Carrom.Game.Play.Stages;

/// <summary>What earns a stage's third star, numbered as the layout's targets are.</summary>
public enum StageEndPointType
{
    None = 0,

    /// <summary>Pocketing the puck.</summary>
    Hole = 5,

    /// <summary>Bringing it to rest on the inner circle.</summary>
    End = 6,
}
