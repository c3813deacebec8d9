namespace Carrom.Harness.Platform;

/// <summary>What becomes of a video or an interstitial that the game requests.</summary>
public enum VideoScript
{
    /// <summary>As on the desktop: it succeeds in the next frame or, with the mock-up on, at its close button.</summary>
    Succeed,

    /// <summary>It fails in the next frame.</summary>
    Fail,

    /// <summary>It is shown, and goes on until <see cref="RecordingBridge.EndVideo"/>.</summary>
    Hold,

    /// <summary>It is taken, and never shown nor answered; <see cref="RecordingBridge.EndVideo"/> repeats the one before.</summary>
    Stall,
}
