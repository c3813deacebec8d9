/*
 * Turns a drag on the table into a shot. InitShots wires the DragSurface events: OnBeginDrag opens
 * a pull, OnDrag updates the aim and the cancel zone, and OnEndDrag ends in Shoot or CancelShot.
 * _pullStart is set only while a pull is going on, and the later handlers ignore their events when
 * it is null. Both endings go through EndPull, which clears that state and brings back the buttons
 * and panels.
 */
using Carrom.Engine.Scene;
using Carrom.Game.Look;
using Carrom.Game.Play;
using Carrom.Game.Play.Entities;

namespace Carrom.Game.Screens.Match;

// Pulling the striker back from anywhere on the table, and letting it go or thinking better of it.
public sealed partial class GameForm
{
    /// <summary>Where the pull that is going on began, on the canvas.</summary>
    private Vector2? _pullStart;

    private Node[] _cancelZones = [];
    private bool _isOverCancelZone;

    private static BallLogic Striker => Match.Striker;

    private static TableLogic Board => Match.CurTable;

    private static bool IsAimShown => Board.AimArrow.Node.Active;

    /// <summary>
    /// A two-player match has a zone for each shooter, picked by Id 0 or 1; other matches use the
    /// first.
    /// </summary>
    private Node CancelZone => _cancelZones[IsTwoPlayerMatch ? Match.Shooter.Id : 0];

    private bool CanShoot => _guideStep != GuideStep.DragSlider && Match.CanOperation && !Striker.IsOverlap;

    private static bool CheckInCancel(Node zone, Vector2 point) => zone.Rect.Contains(zone.WorldToLocal(point));

    private void InitShots()
    {
        _cancelZones = [_content["CancelNode"], _content["CancelNode_1"]];
        var surface = _content.Get<DragSurface>("EventTrigger");
        surface.Pressed += CloseTrays;
        surface.Began += OnBeginDrag;
        surface.Moved += OnDrag;
        surface.Ended += OnEndDrag;
        surface.Cancelled += OnCancelDrag;
    }

    private void OnBeginDrag(Vector2 start)
    {
        // A refused start leaves _pullStart null, so the rest of this drag has no effect.
        if (!CanShoot)
        {
            return;
        }

        _pullStart = start;
        _guideReminder?.Cancel();
        Board.HideGuideAnim();
        Board.ShowAim();
        Striker.HideAim();
        ShowButtons(false);
        _sliders.Active = false;
        if (IsTwoPlayerMatch)
        {
            OperatingPanel!.Node.Active = false;
        }

        // In the corner across from the hand, the zone is out of reach of even a pull at full power.
        var zone = CancelZone;
        // Only the sign of x changes: for a zone at 400 either way, a start at x = 150 puts it at
        // -400, and a start at -150 or 0 puts it at 400.
        zone.At(float.CopySign(zone.Position.X, start.X > 0 ? -1 : 1), zone.Position.Y).Active = true;
    }

    private void OnDrag(Vector2 point)
    {
        // If shooting becomes impossible during a pull, the aim stops following; OnEndDrag checks
        // again and cancels.
        if (_pullStart is not { } start || !CanShoot)
        {
            return;
        }

        Board.RefreshAimUI(start, point);
        var zone = CancelZone;
        _isOverCancelZone = CheckInCancel(zone, point);
        (zone["Image"].Active, zone["Image_1"].Active) = (!_isOverCancelZone, _isOverCancelZone);
    }

    private void OnEndDrag(Vector2 end)
    {
        if (_pullStart is not { } start)
        {
            return;
        }

        // The shot points against the pull: from (0, 0) to (0, -200) it goes up, as (0, 200)
        // divided by PowerFactor. The minimum below is compared after that division, so
        // ShotCancelDis is not in canvas units.
        var shot = (start - end) / GameManager.PowerFactor;
        if (!CanShoot || shot.Length() < GameManager.ShotCancelDis || _isOverCancelZone || !IsAimShown)
        {
            CancelShot();
        }
        else
        {
            Shoot(shot);
        }
    }

    private void OnCancelDrag()
    {
        if (_pullStart is not null)
        {
            CancelShot();
        }
    }

    private void Shoot(Vector2 shot)
    {
        EndPull();
        // Must follow nothing that depends on the buttons: EndPull only shows them, and this keeps
        // them from being pressed during the shot.
        AllowButtons(false);
        Board.HideAim();
        Striker.PlayerShot(shot);
        // A God Hand from an advert outlasts the shot, any other ends here, before RefreshProps
        // redraws the strip.
        if (!Match.IsAdGodHand)
        {
            Match.CancelGodHand();
        }

        RefreshProps();
    }

    private void CancelShot()
    {
        EndPull();
        // EndPull leaves the sliders out, because after Shoot they stay hidden; only a cancelled
        // pull needs them back at once to place the striker again.
        _sliders.Active = true;
        Board.HideAim();
        Striker.ShowAim();
        RemindOfGuide();
    }

    /// <summary>Brings back what made way for a pull, but for the sliders.</summary>
    private void EndPull()
    {
        (_pullStart, _isOverCancelZone) = (null, false);
        ShowButtons(true);
        _panels.ForEach(panel => panel.Node.Active = true);
        Array.ForEach(_cancelZones, zone => zone.Active = false);
    }
}
