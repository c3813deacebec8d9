using Carrom.Engine.Scene;
using Carrom.Framework.Core;
using Carrom.Framework.Ui;
using Carrom.Game.Play;

namespace Carrom.Game.Screens.Match;

// Placing the striker along its baseline.
public sealed partial class GameForm
{
    private Node _sliders = null!;

    /// <summary>The slider's value for the place where the striker stands, or is gliding to.</summary>
    private float _strikerValue = GameManager.MiddleOfSlider;

    private void InitSliders()
    {
        _sliders = _content["Sliders"];
        foreach (var slider in _sliders.FindAll<CustomSlider>())
        {
            slider.InitUI();
            slider.Changed += OnSliderValueChange;
            slider.BeginDrag = OnSliderBeginDrog;
            slider.EndDrag = OnSliderEndDrog;
        }
    }

    /// <summary>Gives a person whose turn has come their slider, with its handle under the striker.</summary>
    private void RefreshSlider(float value)
    {
        var operating = IsComputersTurn ? null : OperatingPanel;
        _strikerValue = value;
        _panels.ForEach(panel => panel.cueBallSlider.Node.Active = panel == operating);
        operating?.cueBallSlider.Value = value;
    }

    private void OnSliderValueChange(float value)
    {
        if (!Match.CanOperation)
        {
            return;
        }

        _strikerValue = value;
        Striker.Position = Match.PlaceAtSliderValue(value);
        MarkOverlap();
    }

    private static void MarkOverlap() => Match.CheckCueBallOverlap(Striker.Position, isSaveOverlapBall: true, isShowEffect: true);

    private void OnSliderBeginDrog(CustomSlider slider)
    {
        CloseTrays();
        OnGuideSliderTouched();
    }

    private void OnSliderEndDrog(CustomSlider slider)
    {
        QJDebug.LogWarning(nameof(OnSliderEndDrog));
        if (!IsOpen || Match.CurGameForm is null)
        {
            return;
        }

        if (Match.CanOperation)
        {
            MarkOverlap();
            slider.Value = Match.HandleCueBallOverlap(Striker.Position);
        }
        else
        {
            // The striker did not follow this drag, so the handle goes back to it.
            slider.Value = _strikerValue;
        }

        OnGuideSliderReleased();
    }
}
