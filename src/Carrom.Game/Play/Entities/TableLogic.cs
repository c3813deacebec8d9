using Carrom.Engine.Drawing;
using Carrom.Engine.Loop;
using Carrom.Engine.Physics;
using Carrom.Engine.Scene;
using Carrom.Framework.Ui;

namespace Carrom.Game.Play.Entities;

/// <summary>The board of every match: its pockets, cushions and spots, and what is drawn on it to help aiming.</summary>
public sealed partial class TableLogic : QJXEntityLogic
{
    private readonly GameManager _game = GameManager.Instance;
    private Routine? _restWatch;

    public TableData Data { get; private set; } = null!;

    public Image Skin { get; private set; } = null!;

    /// <summary>The middles of the baselines: near, right, far, left.</summary>
    public IReadOnlyList<Node> CueBallLocates { get; private set; } = [];

    public IReadOnlyList<Node> SixBallLocates { get; private set; } = [];

    public IReadOnlyList<Node> NineBallLocates { get; private set; } = [];

    /// <summary>Clockwise from the upper left.</summary>
    public IReadOnlyList<Sensor> Holes { get; private set; } = [];

    /// <summary>Each pocket's sparkle.</summary>
    public IReadOnlyList<ParticleEmitter> InHoleEffs { get; private set; } = [];

    /// <summary>Left, top, right, bottom; each node lies on its cushion's inner face.</summary>
    public IReadOnlyList<Cushion> Walls { get; private set; } = [];

    public Node GuideBallPos => Node["GuideBallPos"];

    public void ResetMode(GameMode gameMode) =>
        UIUtils.ReplaceSpriteRendererInAtlas(Skin, GameManager.GetTableSkinPath(gameMode));

    public void DoOnShow()
    {
        (Visible, Node.WorldPosition) = (true, Data.Position);
        HideAllDot();
        HideGuideAnim();
    }

    /// <summary>Puts the board away, which ends every animation, wait and delay that it owns.</summary>
    public void DoOnHide()
    {
        Node.CancelActivities();
        Visible = false;
    }

    /// <summary>Starts the watch that ends the turn when everything has come to rest.</summary>
    public void CheckBallStop()
    {
        _restWatch?.Cancel();
        _restWatch = Node.Run(_game.IECheckBallStop());
    }

    protected override void OnInit(object? userData)
    {
        Skin = Node.Get<Image>("Square");
        CueBallLocates = Node["CueBallLocate"].Children;
        SixBallLocates = Node["BallLocate/SixBall"].Children;
        NineBallLocates = Node["BallLocate/NineBall"].Children;
        Holes = [.. Node["Hole"].FindAll<Sensor>()];
        InHoleEffs = [.. Holes.Select(hole => hole.Node.Get<ParticleEmitter>(TableKit.PocketSparkleName))];
        Walls = [.. Node["Wall"].FindAll<Cushion>()];
        (AimBg, AimPoint, GuideHand) = (Node["AimBg"], Node["AimBg/AimPoint"], Node["AimBg/GuideHand"]);
        (AimArrow, SubBall, SubPoint) = (Node.Get<Image>("AimArrow"), Node["SubBall"], Node["SubPoint"]);
    }

    protected override void OnShow(object? userData)
    {
        base.OnShow(userData);
        (Data, Visible) = ((TableData)userData!, false);
        _game.SetCacheTable(this);
    }
}
