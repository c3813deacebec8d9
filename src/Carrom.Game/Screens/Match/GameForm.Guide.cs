/*
 * Leads a new player through a fixed run of steps kept in _guideStep: DragSlider, Sliding,
 * CoinComing, DragStriker. OpenGuide sets the first step, or None outside the tutorial. The slider
 * handlers call OnGuideSliderTouched and OnGuideSliderReleased, which move the steps on, while a
 * cancelled shot calls RemindOfGuide to bring the demonstration back. CanShoot also reads the step
 * and refuses a pull during DragSlider.
 */
using Carrom.Engine.Animation;
using Carrom.Engine.Loop;
using Carrom.Engine.Scene;
using Carrom.Engine.Widgets;
using Carrom.Framework.Ui;
using Carrom.Game.Data;
using Carrom.Game.Forms;
using Carrom.Game.Look;

namespace Carrom.Game.Screens.Match;

// The tutorial's two lessons: placing the striker, then shooting it.
public sealed partial class GameForm
{
    private const float HandRestX = 27;
    private const float HandRightX = 220;
    private const float HandLeftX = -168.27f;
    private const float HandPauseSeconds = 0.5f;
    private const float HandSweepSeconds = 1;
    private const float HandFadeSeconds = 0.6f;
    private const float HintPulseSeconds = 1;
    private const float ReminderSeconds = 0.5f;

    private GuideStep _guideStep;
    private Alarm? _guideReminder;

    private enum GuideStep
    {
        None,
        DragSlider,

        /// <summary>The first drag of the slider has begun.</summary>
        Sliding,
        /// <summary>
        /// Lasts from the first release of the slider until the callback of ShowGuideBall; the
        /// guide text is empty and Match.CanOperation is off.
        /// </summary>
        CoinComing,
        DragStriker,
    }

    private Node GuideSliderHand => _sliders.Get<CustomSlider>("Slider1").GuideHand!.Node;

    private Node GuideSliderHint => _sliders["Slider1/GuideHint"];

    /// <summary>
    /// Also does its work outside the tutorial, where it hides the guide's nodes and sets the step
    /// to None.
    /// </summary>
    private void OpenGuide()
    {
        _content["GuideFrame"].Active = _content["GuideText"].Active = _skipBtn.Node.Active = IsGuiding;
        GuideSliderHand.Active = GuideSliderHint.Active = IsGuiding;
        GoTo(IsGuiding ? GuideStep.DragSlider : GuideStep.None);
        if (IsGuiding)
        {
            new QJConfirmFormData(Texts.Get("Guide.Tutorial"), Texts.Get("Guide.Learn"), Texts.Get("Guide.Continue")).Show();
            AnimateSliderHints();
        }
    }

    private void GoTo(GuideStep step)
    {
        _guideStep = step;
        RefreshGuideText();
    }

    private void RefreshGuideText() => _content.Get<Label>("GuideText").Text = _guideStep switch
    {
        GuideStep.DragSlider or GuideStep.Sliding => Texts.Get("Guide.DragSlider"),
        GuideStep.DragStriker => Texts.Get("Guide.DragStriker"),
        _ => "",
    };

    /// <summary>
    /// Each sweep waits 0.5 seconds and moves for 1, so right and left together take 3 seconds. The
    /// hand has faded out after 0.6 seconds of the move, so its jump back to rest at the end is not
    /// seen.
    /// </summary>
    private void AnimateSliderHints()
    {
        var hand = GuideSliderHand;
        RestHand();
        var sweeps = hand.Sequence();
        foreach (var x in (ReadOnlySpan<float>)[HandRightX, HandLeftX])
        {
            sweeps.Wait(HandPauseSeconds)
                .Then(hand.MoveXTo(x, HandSweepSeconds)).With(hand.FadeTo(0, HandFadeSeconds))
                .Call(RestHand);
        }

        sweeps.Forever();
        GuideSliderHint.Alpha = 1;
        GuideSliderHint.FadeTo(0, HintPulseSeconds).Eased(Ease.Linear).Forever(LoopMode.BackAndForth);

        void RestHand() => hand.At(HandRestX, hand.Position.Y).Alpha = 1;
    }

    /// <summary>
    /// Called at the start of each slider drag, in a match of any kind, hence the early return for
    /// None.
    /// </summary>
    private void OnGuideSliderTouched()
    {
        if (_guideStep == GuideStep.None)
        {
            return;
        }

        // The hint animations repeat forever and would not end by themselves.
        _sliders.CancelTweens();
        GuideSliderHand.Active = GuideSliderHint.Active = false;
        _guideReminder?.Cancel();
        Board.HideGuideAnim();
        // Only the first touch moves the lesson on; during CoinComing or DragStriker the step
        // stays as it is.
        GoTo(_guideStep == GuideStep.DragSlider ? GuideStep.Sliding : _guideStep);
    }

    private void OnGuideSliderReleased()
    {
        // Touching the slider hid the demonstration, so letting go brings it back if the striker
        // can be played.
        if (_guideStep == GuideStep.DragStriker && Match.CanOperation)
        {
            Board.ShowGuideAnim();
        }
        else if (_guideStep == GuideStep.Sliding)
        {
            // With this off, CanShoot refuses a pull and slider changes do not move the striker
            // until the callback turns it on again. A release during CoinComing matches neither
            // branch, so ShowGuideBall is not started twice.
            Match.CanOperation = false;
            GoTo(GuideStep.CoinComing);
            Match.ShowGuideBall(() =>
            {
                Match.CanOperation = true;
                GoTo(GuideStep.DragStriker);
                Board.ShowGuideAnim();
            });
        }
    }

    /// <summary>Shows the demonstration again soon, unless the player has started over by then.</summary>
    private void RemindOfGuide() =>
        _guideReminder = _guideStep == GuideStep.DragStriker ? Node.After(ReminderSeconds, Board.ShowGuideAnim) : null;

    private static void OnSkipGuideClick() =>
        new QJConfirmFormData(
            Texts.Get("Guide.Tutorial"),
            Texts.Get("Guide.SkipContent"),
            Texts.Get("Guide.SkipYes"),
            Texts.Get("Guide.SkipNo"),
            confirmAction: Match.SkipGuide,
            cancelAction: () => { }).Show();
}
