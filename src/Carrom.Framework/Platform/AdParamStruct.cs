namespace Carrom.Framework.Platform;

/// <summary>A request for an advertisement: its placement, its kind and what the network may want to know besides.</summary>
public readonly record struct AdParamStruct(string mCpPlaceId, AdsType mType)
{
    public int mPosX { get; init; }

    public int mPosY { get; init; }

    public int mValue { get; init; }

    public int mGameCount { get; init; }

    public int mRoundCount { get; init; }

    public int mStage { get; init; }

    public int mHeight { get; init; }

    public int mWidth { get; init; }
}
