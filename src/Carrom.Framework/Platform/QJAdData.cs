using Carrom.Framework.Core.Records;

namespace Carrom.Framework.Platform;

/// <summary>What the native side reports about an advertisement: how it is getting on, or how it ended.</summary>
public sealed class QJAdData : QJModelBase
{
    public AdsType mType;
    public CallBackStatus mStatus;
    public string adUnitId = "";
    public string adSourceName = "";
    public string adSourceId = "";
    public string ecpm = "";
    public string mPlaceId = "";
    public string mErrorCode = "";
    public string mErrorMessage = "";
}
