/*
 * Calls the leaderboard and saved game services over a recording bridge and plays the native
 * side's part. A request leaves as a bridge call whose JSON holds a callback name; Answer copies
 * that name from the latest call into a reply and hands it to PlatformCallBack, so it must run
 * before another call is recorded. Snapshots also arrive without a request, through operations of
 * the platform component.
 */
using System.Text.Json.Nodes;
using Carrom.Framework.Platform.GameServices;
using Carrom.Framework.Ui.Pictures;
using Carrom.Tests.Framework.Ui.Pictures;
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
        // Only the start is compared, because more text follows "LoadTopScores_" in the callback
        // name. Numbers and flags travel as strings, with their type at the end of the key.
        Assert.StartsWith(
            """CustomMethod(LoadTopScores, {"type_int":"1","timeSpan":"TimeSpan.TIME_SPAN_DAILY",""" +
            "\"collection\":\"CollectionType.COLLECTION_PUBLIC\",\"maxResults_int\":\"25\",\"forceReload_boolean\":\"True\"," +
            "\"callBackName\":\"LoadTopScores_",
            Bridge.Calls[^1].ToString());

        Answer("""{"leaderboardDisplayName":"Best","scores":[{"rank":3,"rawScore":5000000000}]}""");

        // The score of 5,000,000,000 does not fit in 32 bits, so it shows that rawScore is read as
        // a wider number.
        Assert.Equal(("Best", 3, 5_000_000_000), (page!.leaderboardDisplayName, page.scores![0].rank, page.scores[0].rawScore));
    }

    [Fact]
    public void The_latest_picture_that_is_not_empty_is_kept()
    {
        // The empty icon comes last: if each answer simply replaced the one before, the result
        // would be "" and not "new".
        foreach (var icon in new[] { "old", "new", "" })
        {
            GPLeaderboardService.Instance.GetLeaderboardPlayIcon("p", null);
            Answer($$"""{"playerId":"p","playerIcon":"{{icon}}"}""");
        }

        Assert.Equal("new", GPLeaderboardService.Instance.GetPlayerIconData("p")?.playerIcon);
    }

    /// <summary>A picture is as large as it says, up to the bound of every picture from outside; anything else is refused.</summary>
    [Theory]
    [InlineData(3, 2, 2, true)]
    [InlineData(WebPicture.MaxSide, 1, 1, true)]
    [InlineData(WebPicture.MaxSide + 1, 1, 1, false)]
    [InlineData(1, WebPicture.MaxSide + 1, 1, false)]
    [InlineData(20_000, 20_000, 1, false)]
    public void A_picture_takes_its_own_size_up_to_the_bound_and_a_larger_one_or_rubbish_is_refused(
        int width, int height, int rows, bool fits)
    {
        // The third number is given apart from the height, so a picture can claim 20,000 x 20,000
        // and be forged with a single row.
        var text = Convert.ToBase64String(ForgedPng.Of([width, height, rows]));

        if (fits)
        {
            // The 9, 9 passed in has no bearing on the size of the result.
            Assert.Equal(new Vector2(width, height), GPLeaderboardService.Base64StringToTexture(9, 9, text).Size);
        }
        else
        {
            // Rubbish throws the same type of exception, so the size in the message is what shows
            // that the bound was the reason.
            var refusal = Assert.Throws<InvalidDataException>(() => GPLeaderboardService.Base64StringToTexture(9, 9, text));
            Assert.Contains($"{width} x {height}", refusal.Message);
        }
    }

    /// <summary>
    /// The rows are text that is not Base64, Base64 of three zero bytes, and no text. Assert.Throws
    /// wants the exact type, so a FormatException from the decoding would fail the first row.
    /// </summary>
    [Theory]
    [InlineData("not base64!")]
    [InlineData("AAAA")]
    [InlineData("")]
    public void Rubbish_is_refused_as_no_picture(string text) =>
        Assert.Throws<InvalidDataException>(() => GPLeaderboardService.Base64StringToTexture(9, 9, text));

    [Fact]
    public void Saved_games_are_written_and_arrive_through_the_native_callbacks()
    {
        var saves = GPSaveGameService.Instance;
        List<string> seen = [];
        saves.OnGetSnapshotCallBack = save => seen.Add(save.snapshotData);

        saves.WriteSnapshot("data", result => seen.Add($"status {result.status}"));
        // Has to come straight after WriteSnapshot, whose callback name it needs.
        Answer("""{"status":7}""");
        Platform.OnGetSnapshot("""{"snapshotData":"first","isConflict":true}""");
        Platform.OnGetSnapshot("""{"snapshotData":"second"}""");
        Platform.OnGetMultipleSnapshots("""{"snapshotDatas":[{"saveName":"a"},{"saveName":"b"}]}""");

        Assert.Equal(["status 7", "first", "second"], seen);
        // The first snapshot had the flag set and the second leaves it out, so false shows that
        // the latest one is held and nothing is carried over from the one before.
        Assert.False(saves.SnapshotData!.isConflict);
        Assert.Equal(["a", "b"], saves.SnapshotDataList!.snapshotDatas!.Select(save => save.saveName));
    }

    private void Answer(string json)
    {
        var answer = JsonNode.Parse(json)!;
        // The second argument of the bridge call is its JSON, the first being the method name.
        answer["callBackName"] = (string?)JsonNode.Parse((string)Bridge.Calls[^1].Arguments[1]!)!["callBackName"];
        Platform.PlatformCallBack(answer.ToJsonString());
    }
}
