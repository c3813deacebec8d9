/*
 * Lets the game manager place a stage's target on the board and play its star celebrations.
 * Showing the entity only hides it and hands it to the manager through SetCacheStageCircle.
 * ReloadView must then run before DoOnShow, since DoOnShow takes the place and the kind from the
 * Target that ReloadView stores. The nodes and effects are looked up by the names that
 * StageCircleTemplate gives them, so the two must change together.
 */
using Carrom.Engine.Drawing;
using Carrom.Engine.Scene;
using Carrom.Framework.Ui;
using Carrom.Game.Data;
using Carrom.Game.Play.Stages;

namespace Carrom.Game.Play.Entities;

/// <summary>Shows a stage's target on the board, and celebrates the stars that it gives.</summary>
public sealed class StageCircleLogic : QJXEntityLogic
{
    public StageTarget Target { get; private set; }

    public StageEndPointType StageEndPointType => Target.Kind;

    public Node Circle1 => Node["Circle1"];

    public Node Circle2 => Node["Circle2"];

    public Node Circle3 => Node["Circle3"];

    public Node Hole => Node["Hole"];

    public ParticleEmitter InHoleEff => Hole.Get<ParticleEmitter>(TableKit.PocketSparkleName);

    public ParticleEmitter CommonStarEff => Node.Get<ParticleEmitter>("eff_CommonStar");

    public ParticleEmitter CommonStarRedEff => Node.Get<ParticleEmitter>("eff_CommonStarRed");

    public ParticleEmitter PerfectStarEff => Node.Get<ParticleEmitter>("eff_PerfectStar");

    /// <summary>Takes its kind, place and sizes from a layout's node.</summary>
    public void ReloadView(MapStageBallConfig ball)
    {
        Target = StageTarget.Of(ball);
        (Circle1.Scale, Circle2.Scale) = (new Vector2(ball.s1), new Vector2(ball.s2));
        // The innermost ring and the hole share s3, because DoOnShow makes at most one of them
        // active, by the target's kind.
        Circle3.Scale = Hole.Scale = new Vector2(ball.s3);
        // The celebrations grow with the outer ring: an s1 of 1.5 scales all three by 1.5.
        CommonStarEff.Node.Scale = CommonStarRedEff.Node.Scale = PerfectStarEff.Node.Scale = Circle1.Scale;
    }

    public void DoOnShow()
    {
        (Visible, Node.WorldPosition) = (true, Target.Center);
        (Circle3.Active, Hole.Active) = (StageEndPointType == StageEndPointType.End, StageEndPointType == StageEndPointType.Hole);
    }

    /// <summary>Hides it, which also ends its effects.</summary>
    public void DoOnHide() => Visible = false;

    public void ShowCommonStar1() => Celebrate(CommonStarEff, SoundId.OneStarShot);

    public void ShowCommonStar2() => Celebrate(CommonStarRedEff, SoundId.TwoStarShot);

    public void ShowPerfectStar() => Celebrate(PerfectStarEff, SoundId.ThreeStarShot);

    protected override void OnShow(object? userData)
    {
        base.OnShow(userData);
        // Comes after the base call, so the target stays hidden until DoOnShow.
        Visible = false;
        GameManager.Instance.SetCacheStageCircle(this);
    }

    private static void Celebrate(ParticleEmitter effect, SoundId sound)
    {
        effect.Play();
        sound.Play();
    }
}
