namespace Carrom.Framework.Platform.GameServices;

/// <summary>The texts that the games services know.</summary>
public static class GPConstant
{
    /// <summary>The time spans and the collections of a leaderboard.</summary>
    public static class LeaderboardVariant
    {
        public const string TimeSpan_TIME_SPAN_DAILY = "TimeSpan.TIME_SPAN_DAILY";
        public const string TimeSpan_TIME_SPAN_WEEKLY = "TimeSpan.TIME_SPAN_WEEKLY";
        public const string TimeSpan_TIME_SPAN_ALL_TIME = "TimeSpan.TIME_SPAN_ALL_TIME";
        public const string CollectionType_COLLECTION_PUBLIC = "CollectionType.COLLECTION_PUBLIC";
        public const string CollectionType_COLLECTION_FRIENDS = "CollectionType.COLLECTION_FRIENDS";
    }
}
