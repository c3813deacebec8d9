using Carrom.Engine.Drawing;
using Carrom.Engine.Scene;
using Carrom.Framework.Ui;
using Carrom.Game.Data;
using Carrom.Game.Play.Stages;

namespace Carrom.Game.Play.Entities;

/// <summary>Shows a stage's target on the board, and celebrates the stars that it gives.</summary>
public sealed class StageCircleLogic : QJXEntityLogic
{
    /// <summary>For one, two and three stars.</summary>
    private static readonly (string Effect, SoundId Sound)[] Celebrations =
    [
        ("eff_CommonStar", SoundId.OneStarShot),
        ("eff_CommonStarRed", SoundId.TwoStarShot),
        ("eff_PerfectStar", SoundId.ThreeStarShot),
    ];

    public StageTarget Target { get; private set; }

    public StageEndPointType StageEndPointType => Target.Kind;

    public Node Circle1 => Node["Circle1"];

    public Node Circle2 => Node["Circle2"];

    public Node Circle3 => Node["Circle3"];

    public Node Hole => Node["Hole"];

    public ParticleEmitter InHoleEff => Hole.Get<ParticleEmitter>(TableKit.PocketSparkleName);

    /// <summary>Takes its kind, place and sizes from a layout's node.</summary>
    public void ReloadView(MapStageBallConfig ball)
    {
        Target = StageTarget.Of(ball);
        (Circle1.Scale, Circle2.Scale) = (new Vector2(ball.s1), new Vector2(ball.s2));
        Circle3.Scale = Hole.Scale = new Vector2(ball.s3);
        foreach (var (effect, _) in Celebrations)
        {
            Node[effect].Scale = Circle1.Scale;
        }
    }

    public void DoOnShow()
    {
        (Visible, Node.WorldPosition) = (true, Target.Center);
        (Circle3.Active, Hole.Active) = (StageEndPointType == StageEndPointType.End, StageEndPointType == StageEndPointType.Hole);
    }

    /// <summary>Hides it, which also ends its effects.</summary>
    public void DoOnHide() => Visible = false;

    /// <summary>Plays the effect and the sound for so many stars; for none, nothing.</summary>
    public void ShowStars(int stars)
    {
        if (stars > 0)
        {
            var (effect, sound) = Celebrations[stars - 1];
            Node.Get<ParticleEmitter>(effect).Play();
            sound.Play();
        }
    }

    protected override void OnShow(object? userData)
    {
        base.OnShow(userData);
        Visible = false;
        GameManager.Instance.SetCacheStageCircle(this);
    }
}
