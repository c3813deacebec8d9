/*
 * Plays the tutorial as a new player would, from the welcome dialog through both lessons to the
 * gift. Each step unlocks the next, so the order is fixed.
 */
using Carrom.Game.Forms;
using Carrom.Game.Screens.Match;
using Carrom.Harness;

namespace Carrom.Lab.Gallery.Tours;

/// <summary>A first start: the two lessons, and the gift in the match that follows them.</summary>
internal sealed class TutorialTour : Tour
{
    private const string Confirm = "Main/ButtonArea/Confirm";

    protected override void Play()
    {
        var game = Start(Profile.Fresh);
        game.WaitFor<QJConfirmForm>();
        Take("welcome");
        game.Click<QJConfirmForm>(Confirm);
        game.Wait(1.7);
        Take("slide");
        // Opens the question whether to skip; cancelling it returns to the lesson, which the slide
        // below then completes.
        game.Click<GameForm>("Content/SkipBtn");
        game.WaitFor<QJConfirmForm>();
        Take("skip");
        game.Click<QJConfirmForm>("Main/ButtonArea/Cancel");

        game.SlideStriker(0.5f);
        game.Wait(2);
        Take("shoot");
        game.PocketGuideCoin();
        game.WaitFor<QJConfirmForm>();
        Take("done");
        game.Click<QJConfirmForm>(Confirm);
        game.WaitFor<FinishGuideGiftForm>();
        Take("gift");
        game.Wait(1);
        Take("gift-flight");
    }
}
