using System.Text.Json.Nodes;
using Carrom.Framework.Platform.GameServices;
using SkiaSharp;
using static Carrom.Framework.Platform.GameServices.GPConstant.LeaderboardVariant;

namespace Carrom.Tests.Framework.Platform;

public sealed class GameServicesTests : PlatformFixture
{
    [Fact]
    public void A_page_of_scores_is_asked_for_and_read_back()
    {
        LeaderboardScores? page = null;
        GPLeaderboardService.Instance.LoadTopScores(
            1, TimeSpan_TIME_SPAN_DAILY, CollectionType_COLLECTION_PUBLIC, 25, true, scores => page = scores);
        Assert.StartsWith(
            """CustomMethod(LoadTopScores, {"type_int":"1","timeSpan":"TimeSpan.TIME_SPAN_DAILY",""" +
            "\"collection\":\"CollectionType.COLLECTION_PUBLIC\",\"maxResults_int\":\"25\",\"forceReload_boolean\":\"True\"," +
            "\"callBackName\":\"LoadTopScores_",
            Bridge.Calls[^1].ToString());

        Answer("""{"leaderboardDisplayName":"Best","scores":[{"rank":3,"rawScore":5000000000}]}""");

        Assert.Equal(("Best", 3, 5_000_000_000), (page!.leaderboardDisplayName, page.scores![0].rank, page.scores[0].rawScore));
    }

    [Fact]
    public void The_latest_picture_that_is_not_empty_is_kept()
    {
        foreach (var icon in new[] { "old", "new", "" })
        {
            GPLeaderboardService.Instance.GetLeaderboardPlayIcon("p", null);
            Answer($$"""{"playerId":"p","playerIcon":"{{icon}}"}""");
        }

        Assert.Equal("new", GPLeaderboardService.Instance.GetPlayerIconData("p")?.playerIcon);
    }

    [Fact]
    public void A_picture_takes_its_own_size_and_rubbish_is_refused()
    {
        using var bitmap = new SKBitmap(3, 2);
        using var png = bitmap.Encode(SKEncodedImageFormat.Png, 100);

        var picture = GPLeaderboardService.Base64StringToTexture(9, 9, Convert.ToBase64String(png.ToArray()));

        Assert.Equal(new Vector2(3, 2), picture.Size);
        Assert.All(["not base64!", "AAAA", ""], text =>
            Assert.Throws<FormatException>(() => GPLeaderboardService.Base64StringToTexture(9, 9, text)));
    }

    [Fact]
    public void Saved_games_are_written_and_arrive_through_the_native_callbacks()
    {
        var saves = GPSaveGameService.Instance;
        List<string> seen = [];
        saves.OnGetSnapshotCallBack = save => seen.Add(save.snapshotData);

        saves.WriteSnapshot("data", result => seen.Add($"status {result.status}"));
        Answer("""{"status":7}""");
        Platform.OnGetSnapshot("""{"snapshotData":"first","isConflict":true}""");
        Platform.OnGetSnapshot("""{"snapshotData":"second"}""");
        Platform.OnGetMultipleSnapshots("""{"snapshotDatas":[{"saveName":"a"},{"saveName":"b"}]}""");

        Assert.Equal(["status 7", "first", "second"], seen);
        Assert.False(saves.SnapshotData!.isConflict);
        Assert.Equal(["a", "b"], saves.SnapshotDataList!.snapshotDatas!.Select(save => save.saveName));
    }

    private void Answer(string json)
    {
        var answer = JsonNode.Parse(json)!;
        answer["callBackName"] = (string?)JsonNode.Parse((string)Bridge.Calls[^1].Arguments[1]!)!["callBackName"];
        Platform.PlatformCallBack(answer.ToJsonString());
    }
}
