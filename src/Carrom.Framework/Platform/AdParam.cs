using Carrom.Framework.Core.Records;

namespace Carrom.Framework.Platform;

/// <summary>A request for an advertisement as it crosses the bridge, with its members in the order of the wire.</summary>
public sealed class AdParam : QJModelBase
{
    public string mCpPlaceId = "";
    public AdsType mType;
    public int mPosX;
    public int mPosY;
    public int mValue;
    public int mHeight;
    public int mWidth;
    public int mGameCount;
    public int mRoundCount;
    public int mStage;

    public static string JsonOf(AdParamStruct request) => new AdParam
    {
        mCpPlaceId = request.mCpPlaceId ?? "",
        mType = request.mType,
        mPosX = request.mPosX,
        mPosY = request.mPosY,
        mValue = request.mValue,
        mHeight = request.mHeight,
        mWidth = request.mWidth,
        mGameCount = request.mGameCount,
        mRoundCount = request.mRoundCount,
        mStage = request.mStage,
    }.Serialization();
}
