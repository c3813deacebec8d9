namespace Carrom.Game.Look;

/// <summary>What a button means, and so its colour.</summary>
public enum Tone
{
    /// <summary>Green: go on.</summary>
    Primary,

    /// <summary>Marigold: a video or a reward.</summary>
    Reward,

    /// <summary>Red: leave.</summary>
    Danger,

    /// <summary>Teal: anything else.</summary>
    Neutral,
}
