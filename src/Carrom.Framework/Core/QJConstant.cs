/*
 * Holds the strings and numbers by which the configuration, the logger, the notifications and
 * other layers find the same thing. The const values are compiled into the code that uses them, so
 * an assembly that refers to them must be rebuilt when one changes. AesIv is no constant: each
 * read asks the current configuration, so it follows what was loaded. AdName is a list whose
 * position is the format's number: 4 gives "激励视频", 0 and 5 give an empty text, and a number above
 * 6 throws.
 */
namespace Carrom.Framework.Core;

/// <summary>The names and numbers that several layers share.</summary>
public static class QJConstant
{
    /// <summary>The prefixes of class names and the root folders of assets.</summary>
    public static class Standard
    {
        /// <summary>
        /// The two namespaces are siblings under "QJ", so neither is a prefix of the other. They
        /// end without a dot, which whoever appends a class name has to add.
        /// </summary>
        public const string NameSpace = "QJ.Main";
        public const string FilePrefix = "QJ";
        public const string HFNameSpace = "QJ.Hotfix";
        /// <summary>
        /// Bare folder names without a slash at either end, so the code that builds a path supplies
        /// the separators.
        /// </summary>
        public const string PATH_UI = "UI";
        public const string PATH_Modules = "Modules";
    }

    /// <summary>The keys of the configuration that the framework itself reads.</summary>
    public static class Config
    {
        /// <summary>
        /// QJDebug reads this through IsLogOn to open its gate. A platform in debug mode opens the
        /// gate even if the entry is missing, and while no platform is set the entry alone does
        /// not. ShowNetLog follows the same rule.
        /// </summary>
        public const string ShowAllLog = nameof(ShowAllLog);
        public const string ShowNetLog = nameof(ShowNetLog);
        /// <summary>
        /// Read by CustomBool alone, so a platform in debug mode does not turn it on as it does the
        /// two switches above.
        /// </summary>
        public const string LogLocalWriter = nameof(LogLocalWriter);
        public const string IsGM = nameof(IsGM);
        /// <summary>
        /// The key begins with a small letter, so nameof would give a different string here.
        /// </summary>
        public const string IsDebug = "isDebug";
        public const string OpenCheckNet = nameof(OpenCheckNet);
        public const string NativeAnswerSeconds = nameof(NativeAnswerSeconds);
        public const string CanShowVideoView = nameof(CanShowVideoView);
        public const string CanShowBannerView = nameof(CanShowBannerView);
        public const string AdVideoViewNode = nameof(AdVideoViewNode);
        public const string BottomBannerNode = nameof(BottomBannerNode);
        public const string TopBannerNode = nameof(TopBannerNode);

        /// <summary>What each advertising format is called, by its number.</summary>
        public static IReadOnlyList<string> AdName { get; } =
            ["", "顶部banner", "底部banner", "插屏广告", "激励视频", "", "全面屏"];

        /// <summary>The initialisation vector of the text cipher, which the configuration sets.</summary>
        public static string AesIv => GameEntryBase.QJConfig.AesIv;
    }

    /// <summary>The custom actions of the native side.</summary>
    public static class ActionName
    {
        /// <summary>
        /// With nameof the constant's own name is the value, so renaming such a constant also
        /// changes the action's name, and the native side has to change with it.
        /// </summary>
        public const string GotoReview = nameof(GotoReview);
        public const string SubmitScore = nameof(SubmitScore);
        public const string LeaderboardScores = nameof(LeaderboardScores);
        public const string CopyTextToClipboard = nameof(CopyTextToClipboard);
        public const string ExitGame = nameof(ExitGame);
        public const string JoinQQGroup = nameof(JoinQQGroup);
        public const string LoadTopScores = nameof(LoadTopScores);
        public const string LoadCurrentPlayerScore = nameof(LoadCurrentPlayerScore);
        public const string LoadPlayerCenteredScores = nameof(LoadPlayerCenteredScores);
        public const string GetLeaderboardPlayIcon = nameof(GetLeaderboardPlayIcon);
        public const string ShowSavedGamesUI = nameof(ShowSavedGamesUI);
        /// <summary>
        /// Written out because the value differs from the constant's name; nameof would ask for
        /// "GPLogin".
        /// </summary>
        public const string GPLogin = "Login";
        public const string WriteSnapshot = nameof(WriteSnapshot);
        public const string ResolvedSnapshot = nameof(ResolvedSnapshot);
        public const string LoadSnapshot = nameof(LoadSnapshot);
        public const string LogNormal = nameof(LogNormal);
        public const string LogEvent = nameof(LogEvent);
        public const string LogPerfStart = nameof(LogPerfStart);
        public const string LogPerfStop = nameof(LogPerfStop);
        public const string LogException = nameof(LogException);
        public const string LogExceptionStr = nameof(LogExceptionStr);
        public const string LocalNotification = nameof(LocalNotification);
        public const string PrivacyPolicy = nameof(PrivacyPolicy);
        public const string GetDeviceLevel = nameof(GetDeviceLevel);
        public const string AdBlocking = nameof(AdBlocking);
        public const string CMPPolicy = nameof(CMPPolicy);
    }

    /// <summary>The keys of the server's protocol, and its commands.</summary>
    public static class NetKey
    {
        /// <summary>
        /// The values from here to VersionKey are spelt apart from their constants, so a constant
        /// can be renamed freely while its string must stay as the server knows it.
        /// </summary>
        public const string AcceptEncoding = "lib-encoding";
        public const string ActionName = "mCommand";
        public const string RequestMsg = "requestMsg";
        public const string ResponseMsg = "responseMsg";
        public const string TimeName = "mTimestamp";
        public const string NetData = "mData";
        public const string Error = "mError";
        public const string ChannelIdKey = "mChannelId";
        public const string DeviceIdKey = "mDeviceId";
        public const string PlayerIdKey = "mPlayerId";
        public const string VersionKey = "mVersion";

        /// <summary>
        /// From here on the values are commands rather than field names.
        /// </summary>
        public const string Time = "time";
        public const string KeepHeartBeat = "keepHeartBeat";
        public const string Advice = "advice";
        public const string FindMail = "findMail";
        public const string DeleteMail = "deleteMail";
        public const string CheckMail = "checkMail";
        public const string ReceiveAward = "receiveAward";
        public const string ReceiveNotice = "receiveNotice";
        public const string FindNotice = "findNotice";
        public const string UploadData = "uploadData";
        public const string Lottery = "midAutumnLottery";
        public const string FindCondition = "findCondition";
        public const string FindDictionaryApi = "findDictionaryApi";
        public const string FindLeaderBoard = "findLeaderBoard";
        public const string FindCrossFirstRank = "findCrossFirstRank";
        public const string CheckAndEditName = "checkAndEditName";
    }

    /// <summary>The id that forms listen to, and the keys that come under it.</summary>
    public static class Notification
    {
        /// <summary>
        /// QJConfigComponent pushes this id with LANGUAGE once its dictionary has loaded. A failed
        /// load only logs an error, so listeners then hear nothing.
        /// </summary>
        public const int EID_UI_BASE = 90000;
        public const string LANGUAGE = "Language";
        public const string ORIENTATION = "Orientation";
    }

    /// <summary>The names of what is remembered about the player.</summary>
    public static class Player
    {
        public const string UserData = nameof(UserData);
        public const string OffLineData = nameof(OffLineData);
        /// <summary>
        /// A literal with a prefix, so unlike its two neighbours it keeps its value if the constant
        /// is renamed.
        /// </summary>
        public const string NeedOffLine = "play.needOffLine";
    }

    /// <summary>Load priorities; the higher goes first.</summary>
    public static class AssetPriority
    {
        /// <summary>
        /// Configuration, tables and dictionaries share 100, so the number sets no order among
        /// them; it only puts them ahead of fonts and forms at 50 and scenes at 0.
        /// </summary>
        public const int ConfigAsset = 100;
        public const int DataTableAsset = 100;
        public const int DictionaryAsset = 100;
        public const int FontAsset = 50;
        public const int UIFormAsset = 50;
        public const int SceneAsset = 0;
    }
}
