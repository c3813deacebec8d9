using System.Text.Json.Nodes;
using Carrom.Framework.Core;
using Carrom.Game.Meta.Analytics;

namespace Carrom.Game.Meta.Review;

/// <summary>A second way into the platform's rating: straight to the store's review library.</summary>
public sealed class GooglePayCoreManager : QJInstance<GooglePayCoreManager>
{
    public const string GooglePlayCore_customMethod = nameof(GooglePlayCore_customMethod);

    private const string ReviewCall = "gotoReview";

    /// <inheritdoc cref="StatManger.GetCallData"/>
    public static JsonObject GetCallData(string callName) => StatManger.GetCallData(callName);

    public static void GotoReview() =>
        GameEntryBase.Platform.CustomMethodByCallBack(
            GooglePlayCore_customMethod, GetCallData(ReviewCall).ToJsonString(), ReviewCall, null);
}
