using Carrom.Engine.Animation;
using Carrom.Engine.Drawing;
using Carrom.Engine.Loop;
using Carrom.Engine.Physics;
using Carrom.Engine.Scene;
using Carrom.Framework.Ui;
using Carrom.Game.Data;
using Carrom.Game.Play.Rules;

namespace Carrom.Game.Play.Entities;

/// <summary>One piece of the pool: a striker, a coin, the queen or the puck, as the match needs.</summary>
public sealed partial class BallLogic : QJXEntityLogic, IFixedStep
{
    /// <summary>The computer's gauge is full at this share of the power.</summary>
    private const float AiFullGauge = 0.75f;

    private readonly GameManager _game = GameManager.Instance;

    public BallData Data { get; private set; } = null!;

    public Image Skin { get; private set; } = null!;

    public Body Body { get; private set; } = null!;

    public BallType BallType => Data.mBallType;

    public bool IsStriker => BallType == BallType.Cue;

    /// <summary>In the world.</summary>
    public Vector2 Position
    {
        get => Node.WorldPosition;
        set => Node.WorldPosition = LastPosition = value;
    }

    /// <summary>Where it was before the last physics step.</summary>
    public Vector2 LastPosition { get; private set; }

    /// <summary>It slides, or is still sinking into a pocket.</summary>
    public bool IsMoving { get; private set; }

    public bool IsInHole { get; private set; }

    /// <summary>It lies on the board and can be hit: not pocketed, hidden or on its way to a place.</summary>
    public bool IsSolid => Visible && !IsInHole && !Body.IsTrigger;

    private float NormalScale => IsStriker ? GameManager.CueBallScale : GameManager.BallScale;

    public void DoOnShow()
    {
        Position = Data.Position;
        RefreshBall();
    }

    /// <summary>Frees the piece, and cancels whatever it was doing.</summary>
    public void DoOnHide()
    {
        (Visible, Data.IsCache) = (false, true);
        Node.CancelActivities();
        EndFlight();
    }

    /// <summary>Takes the match's present drag.</summary>
    public void RefreshDrag() => Body.Drag = IsStriker ? _game.CueBallDrag : _game.BallDrag;

    /// <param name="dir">The pull: its length, from 0.25 to 1, gives the power.</param>
    public void PlayerShot(Vector2 dir)
    {
        Shot(ShotRules.VelocityOf(dir, _game.ShotMaxPower));
        _game.RefreshBallScan(false);
    }

    /// <summary>The computer's shot: the striker slides to its start, the gauge fills, and off it goes.</summary>
    /// <param name="startPos">Where on the baseline it is played from.</param>
    /// <param name="dir">Of any length.</param>
    /// <param name="power">The speed.</param>
    public void AiShot(Vector2 startPos, Vector2 dir, float power) =>
        GlideTo(startPos, GameManager.AiMoveCueBallTime).OnComplete(() =>
        {
            HideAim();
            _game.CurTable.ShowAiAim(power / _game.ShotMaxPower / AiFullGauge, dir, () => Shot(ShotRules.Unit(dir) * power));
        });

    public void Shot(Vector2 velocity)
    {
        (Body.IsTrigger, Body.Velocity) = (false, velocity);
        (LastPosition, IsMoving) = (Position, true);
        HideAim();
        _game.CanOperation = false;
        _game.CurTable.CheckBallStop();
    }

    public void FixedStep()
    {
        if (!IsInHole)
        {
            IsMoving = !PieceRules.HasStopped(Body.Speed, _game.BallStopSpeed);
            if (IsMoving)
            {
                _game.IsBallIntoHole(this);
            }
            else
            {
                Body.Velocity = Vector2.Zero;
            }
        }

        LastPosition = Position;
        _trail.Active = IsStriker && Body.Speed >= GameManager.TrailSpeed;
    }

    protected override void OnInit(object? userData)
    {
        (Skin, Body) = (Node.Get<Image>(), Node.Get<Body>());
        Body.Contact += OnContact;
        FindMarkers();
    }

    protected override void OnShow(object? userData)
    {
        base.OnShow(userData);
        Data = (BallData)userData!;
        DoOnHide();
        _game.SetCacheBall(this);
    }

    private void RefreshBall()
    {
        (IsMoving, IsInHole) = (false, false);
        (Node.Scale, Node.Alpha) = (new Vector2(NormalScale), 1);
        Node.Order = IsStriker ? TableOrder.Striker : TableOrder.Coin;
        UIUtils.ReplaceSpriteRendererInAtlas(Skin, GameManager.GetBallSkinPath(BallType));
        (Body.Enabled, Body.IsTrigger, Body.Mass) = (true, false, IsStriker ? _game.CueBallMass : _game.BallMass);
        RefreshDrag();
        ResetMarkers();

        // A striker shows when its turn comes, and the tutorial brings its coin on by itself.
        Visible = !IsStriker && PlayerService.Instance.UserData.IsCompleteGuide;
    }

    private void OnContact(Contact contact)
    {
        var volume = Math.Clamp(contact.Speed / _game.ShotMaxPower, 0, 1);
        if (contact.OtherBody is null)
        {
            (IsStriker ? SoundId.StrikerCushion : SoundId.CoinCushion).Play(volume);
            return;
        }

        // Both pieces hear of it, and the faster one makes the sound.
        if (contact.Speed >= contact.OtherSpeed)
        {
            (IsStriker ? SoundId.StrikerHit : SoundId.CoinHit).Play(volume);
        }

        HideHitTips();
    }
}
