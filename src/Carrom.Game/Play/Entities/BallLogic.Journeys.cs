using Carrom.Engine.Animation;
using Carrom.Engine.Drawing;
using Carrom.Framework.Core;
using Carrom.Game.Data;

namespace Carrom.Game.Play.Entities;

// The ways a piece moves other than by sliding: onto the board, into a pocket, back out of it, and to a side's counter.
public sealed partial class BallLogic
{
    private const float SinkSeconds = 0.3f;
    private const float GuideSeconds = 1;

    private Tween? _glide;
    private Tween? _sinking;
    private Vector2 _glideEnd;
    private Image? _flyingImage;

    /// <summary>Where it is or, while it glides, where it will be.</summary>
    public Vector2 Destination => _glide is { IsAlive: true } ? _glideEnd : Position;

    /// <summary>Fades a striker in on its way to its place. It touches nothing until it is shot.</summary>
    public Tween Enter(Vector2 from, Vector2 place)
    {
        (Body.IsTrigger, Position, Node.Alpha, Visible) = (true, from, 0, true);
        Node.FadeTo(1, GameManager.BallMoveAnimTime);
        return GlideTo(place, GameManager.BallMoveAnimTime);
    }

    public void IntoHole(Vector2 holePos)
    {
        Log(nameof(IntoHole));
        SoundId.Pocket.Play();
        if (BallType == BallType.Red)
        {
            SoundId.QueenPocketed.Play();
        }

        (IsInHole, Body.Enabled) = (true, false);
        GlideTo(holePos, SinkSeconds);
        _sinking = Node.ScaleTo(0, SinkSeconds).Eased(Ease.InQuad).OnComplete(() =>
        {
            (Visible, Body.Enabled, Node.Scale) = (false, true, new Vector2(NormalScale));
            (IsMoving, IsInHole) = (false, !IsStriker);
        });
        _game.OnBallIntoHole(this);
    }

    /// <summary>Glides to a free spot, through whatever lies in between. The counters show the loss as it lands.</summary>
    public void BackToTable()
    {
        Log(nameof(BackToTable));
        var spot = _game.GetTableEmptyPos();
        _sinking?.Complete();
        (IsInHole, Body.IsTrigger, Visible) = (false, true, true);
        GlideTo(spot, GameManager.BallMoveAnimTime).OnComplete(() =>
        {
            Body.IsTrigger = false;
            _game.CurGameForm?.RefreshPlayerGameUI();
        });
    }

    /// <summary>Leaves the table, and has its picture fly to a point of the canvas.</summary>
    public void FlyToGoal(Vector2 pos)
    {
        Log(nameof(FlyToGoal));
        _glide?.Cancel();
        (Visible, Body.IsTrigger) = (false, false);
        if (_game.CurGameForm is not { } screen)
        {
            return;
        }

        var image = _flyingImage = screen.GetFlyToGoal();
        (image.Sprite, image.Node.Active) = (Skin.Sprite, true);
        image.Node.WorldPosition = GameEntryBase.MainCamera.WorldTo(GameEntryBase.UICamera, Position);
        image.Node.MoveWorldTo(pos, GameManager.BallMoveAnimTime).OwnedBy(Node).OnComplete(() =>
        {
            EndFlight();
            screen.RefreshPlayerGameUI();
        });
    }

    /// <summary>Shows the tutorial's coin, and slides it to where it is easy to pocket.</summary>
    public void ShowGuideBall(Action? callBack)
    {
        Visible = true;
        GlideTo(_game.CurTable.GuideBallPos.WorldPosition, GuideSeconds).Eased(Ease.Linear).OnComplete(() => callBack?.Invoke());
    }

    private Tween GlideTo(Vector2 place, float seconds)
    {
        _glide?.Cancel();
        _glideEnd = place;
        return _glide = Node.MoveWorldTo(place, seconds);
    }

    private void EndFlight()
    {
        _flyingImage?.Node.Active = false;
        _flyingImage = null;
    }

    private void Log(string step) => QJDebug.LogW("{0}{1}", Node.Name, step);
}
