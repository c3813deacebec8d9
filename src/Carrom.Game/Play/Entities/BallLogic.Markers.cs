using Carrom.Engine.Animation;
using Carrom.Engine.Loop;
using Carrom.Engine.Scene;

namespace Carrom.Game.Play.Entities;

// What is drawn around a piece to tell the player something about it.
public sealed partial class BallLogic
{
    private const float BlinkSeconds = 0.6f;
    private const float AimDegreesPerSecond = 300;
    private const float AimScale = 1.7f;
    private const float AimPulse = 0.5f;
    private const float AimPulseRadiansPerSecond = 2 / 0.6f;

    private Node _overlap = null!;
    private Node _tips = null!;
    private Node _trail = null!;
    private Node _aim = null!;
    private ClipPlayer _scan = null!;
    private Alarm? _tipsTimer;

    /// <summary>The striker stands on a piece, shows it, and cannot be shot.</summary>
    public bool IsOverlap
    {
        get => _overlap.Active;
        set => _overlap.Active = value;
    }

    /// <summary>Blinks, as the queen does when she must go down next.</summary>
    public void ShowHitTips()
    {
        Log(nameof(ShowHitTips));
        _tipsTimer?.Cancel();
        _tipsTimer = Node.Every(BlinkSeconds, () => _tips.Active = !_tips.Active);
    }

    public void HideHitTips()
    {
        _tipsTimer?.Cancel();
        _tips.Active = false;
    }

    /// <summary>Fades in the ring that says the striker is ready.</summary>
    public void ShowAim()
    {
        _aim.CancelTweens();
        (_aim.Active, _aim.Alpha) = (true, 0);
        _aim.FadeTo(1, GameManager.BallMoveAnimTime);
    }

    public void HideAim() => _aim.Active = false;

    /// <summary>Marks the piece as one to pocket, now and every few seconds.</summary>
    public void ShowScan()
    {
        if (!_scan.Node.Active)
        {
            _scan.Node.Active = true;
            _scan.Play(BallTemplate.ScanClip, loop: true);
        }
    }

    public void HideScan() => _scan.Node.Active = false;

    protected override void OnUpdate(float elapseSeconds, float realElapseSeconds)
    {
        if (_aim.IsLive)
        {
            _aim.Rotation = (_aim.Rotation - (AimDegreesPerSecond * elapseSeconds)) % 360;
            var swell = (float)Math.Abs(Math.Sin(AimPulseRadiansPerSecond * World.Clock.Time));
            _aim.Scale = new Vector2(AimScale + (AimPulse * swell));
        }
    }

    private void FindMarkers()
    {
        (_overlap, _tips, _trail, _aim) = (Node["Overlap"], Node["Tips"], Node["Trail"], Node["Aim"]);
        _scan = Node.Get<ClipPlayer>("Scan");
        _aim.Scale = new Vector2(AimScale);
    }

    private void ResetMarkers()
    {
        // No shadow falls on another piece.
        Node["Shadow"].Order = TableOrder.Shadow - Node.Order;
        (IsOverlap, _trail.Active) = (false, false);
        HideHitTips();
        HideAim();
        HideScan();
    }
}
