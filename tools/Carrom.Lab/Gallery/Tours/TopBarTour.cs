/*
 * Sends the top bar through each of its layouts on one game, then fills the chest of stars and
 * pictures it once more.
 */
using Carrom.Game.Data;
using Carrom.Game.Forms;
using Carrom.Harness;

namespace Carrom.Lab.Gallery.Tours;

/// <summary>The top bar in each layout with the largest counts, and with a chest that is full.</summary>
internal sealed class TopBarTour : Tour
{
    protected override void Play()
    {
        var game = Start(Profile.AfterTutorial with
        {
            Coins = 8_888_888,
            Level = 48,
            StageStars = [.. Enumerable.Repeat(3, 40)],
            ChestStars = 3,
        });
        // Goes through the enum's values, so a layout added there gets its own picture.
        foreach (var layout in Enum.GetValues<PlayerInfoTopType>())
        {
            UIChangeEventArgs.Fire(UIChangeEventType.RefreshPlayerInfoForm, layout);
            game.Frames(2);
            Take(layout.ToString().ToLowerInvariant());
        }

        StageService.Instance.UserData.OpenBoxId = StageService.Instance.LastBoxId;
        // The 3 chest stars set above and these 117 make 120, the same as 40 stages with 3 stars
        // each; the last box is chosen first, so the count is measured against that one.
        StageService.Instance.TestAddStar(117);
        game.Wait(0.35);
        Take("full-chest");
    }
}
