namespace Carrom.Engine.Animation;

/// <summary>How one loop of a tween follows another.</summary>
public enum LoopMode
{
    /// <summary>Everything jumps back to where it began.</summary>
    Restart,

    /// <summary>Every second loop plays backwards.</summary>
    BackAndForth,
}
