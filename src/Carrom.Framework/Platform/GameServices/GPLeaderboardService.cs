using Carrom.Engine.Drawing;
using Carrom.Framework.Core;
using Carrom.Framework.Ui.Pictures;

namespace Carrom.Framework.Platform.GameServices;

/// <summary>Typed access to the leaderboards, which also keeps the players' pictures.</summary>
/// <remarks>A type selects a leaderboard; spans and collections are in <see cref="GPConstant.LeaderboardVariant"/>.</remarks>
public sealed class GPLeaderboardService : QJInstance<GPLeaderboardService>
{
    private readonly PlatformComponentBase _platform = GameEntryBase.Platform;
    private readonly Dictionary<string, PlayerIconData> _icons = [];

    public IReadOnlyDictionary<string, PlayerIconData> PlayerIconDict => _icons;

    /// <summary>
    /// Decodes a PNG or a JPEG, bounded as every picture from outside is. The picture's own size holds over the one that is
    /// expected.
    /// </summary>
    /// <exception cref="InvalidDataException">
    /// The text is not Base64, or what it holds is no picture, or one larger than <see cref="WebPicture.MaxSide"/> a side.
    /// </exception>
    public static Sprite Base64StringToTexture(int w, int h, string base64Str)
    {
        byte[] file;
        try
        {
            file = Convert.FromBase64String(base64Str);
        }
        catch (FormatException fault)
        {
            throw new InvalidDataException($"The text does not hold the picture of {w} by {h} pixels that was expected.", fault);
        }

        return WebPicture.Read("PlayerIcon", file);
    }

    public void LoadTopScores(
        int type, string timeSpan, string collection, int maxResults, bool forceReload, Action<LeaderboardScores>? callback) =>
        _platform.LoadTopScores(type, timeSpan, collection, maxResults, forceReload, Answer.To(callback));

    public void LoadPlayerCenteredScores(
        int type, string timeSpan, string collection, int maxResults, bool forceReload, Action<LeaderboardScores>? callback) =>
        _platform.LoadPlayerCenteredScores(type, timeSpan, collection, maxResults, forceReload, Answer.To(callback));

    public void LoadCurrentPlayerScore(int type, string timeSpan, string collection, Action<LeaderboardScore>? callback) =>
        _platform.LoadCurrentPlayerScore(type, timeSpan, collection, Answer.To(callback));

    public void SubmitScoreByCallBack(int type, long score, Action<ScoreSubmissionDataResult>? callback) =>
        _platform.SubmitScoreByCallBack(type, score, Answer.To(callback));

    /// <summary>Fetches a player's picture and, after the callback, keeps it unless it is empty.</summary>
    public void GetLeaderboardPlayIcon(string playerId, Action<PlayerIconData>? callback) =>
        _platform.GetLeaderboardPlayIcon(playerId, Answer.To<PlayerIconData>(icon =>
        {
            callback?.Invoke(icon);
            if (icon.playerIcon.Length > 0)
            {
                SetPlayerIconData(icon);
            }
        }));

    public PlayerIconData? GetPlayerIconData(string playerId) => _icons.GetValueOrDefault(playerId);

    public void SetPlayerIconData(PlayerIconData data) => _icons[data.playerId] = data;
}
