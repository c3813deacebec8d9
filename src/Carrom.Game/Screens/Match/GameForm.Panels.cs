using System.Collections.Immutable;
using Carrom.Engine.Drawing;
using Carrom.Engine.Loop;
using Carrom.Engine.Scene;
using Carrom.Engine.Widgets;
using Carrom.Framework.Core;
using Carrom.Framework.Ui;
using Carrom.Game.Data;
using Carrom.Game.Look;
using Carrom.Game.Play;
using Carrom.Game.Screens.Stages;

namespace Carrom.Game.Screens.Match;

// The panels of the sides or of the stage, and the coins that fly to them.
public sealed partial class GameForm
{
    private static readonly ImmutableArray<string> PanelGroups =
        ["VsComCarromUI", "VsComFreeStyleUI", "TwoPlayerCarromUI", "TwoPlayerFreeStyleUI", "StageUI"];

    private const float ShotStarsSeconds = 1.6f;

    /// <summary>How far above the puck its stars stand, so that both can be seen.</summary>
    private const float ShotStarsLift = 80;

    private readonly List<PlayerGameUI> _panels = [];
    private Alarm? _shotStarsGo;

    private IReadOnlyList<Node> FlyingCoins => _content["BallMoves"].Children;

    private PlayerGameUI? OperatingPanel => Match.CurOperationTeam is { } team ? PanelOf(team.Id) : null;

    /// <summary>The slider of the side to play, as a point of the table; the origin in a stage, which has none.</summary>
    public Vector2 GetCurTeamSliderPos() =>
        OperatingPanel?.cueBallSlider.Node is { } slider
            ? GameEntryBase.UICamera.WorldTo(GameEntryBase.MainCamera, slider.WorldPosition)
            : Vector2.Zero;

    /// <summary>Where a side's panel counts pieces of a kind, on the canvas; the origin if it does not.</summary>
    public Vector2 GetTeamTargetBallUIPos(TeamData teamData, BallType ballType) =>
        PanelOf(teamData.Id)?.IconOf(ballType)?.WorldPosition ?? Vector2.Zero;

    /// <summary>A hidden image for a coin's flight to its panel. It counts as busy for as long as it is shown.</summary>
    public Image GetFlyToGoal()
    {
        var first = FlyingCoins[0];
        return (FlyingCoins.FirstOrDefault(coin => !coin.Active) ?? first.Parent!.AddChild(first.Clone().At(0, 0))).Get<Image>();
    }

    public void RefreshPlayerGameUI() => _panels.ForEach(panel => panel.Refresh());

    private PlayerGameUI? PanelOf(int teamId) => _panels.ElementAtOrDefault(teamId);

    private void InitPlayerGameUI()
    {
        var shown = IsStage ? "StageUI" : $"{(IsTwoPlayerMatch ? "TwoPlayer" : "VsCom")}{(IsCarrom ? "Carrom" : "FreeStyle")}UI";
        foreach (var group in PanelGroups)
        {
            _content[group].Active = group == shown && Setup.gameType != GameType.Guide;
        }

        foreach (var node in _sliders.Children.Concat(FlyingCoins))
        {
            node.Active = false;
        }

        _sliders.Position = _content["Btns"].Position = _content[IsTwoPlayerMatch ? "TwoPlayerPos" : "AiPos"].Position;
        _panels.Clear();
        if (IsStage)
        {
            InitStagePanels();
            return;
        }

        foreach (var team in Match.CurTeamDatas)
        {
            var name = IsTwoPlayerMatch ? $"Player{team.Id + 1}" : team.Id == 0 ? "Player" : "Com";
            _panels.Add(new PlayerGameUI(_content[shown][name], _sliders.Children[team.Id].Get<CustomSlider>(), team, Setup));
        }
    }

    /// <summary>A penalty changes the counts without any flight, at whose end they would be redrawn.</summary>
    private void SettlePanels()
    {
        if (!FlyingCoins.Any(coin => coin.Active))
        {
            RefreshPlayerGameUI();
        }
    }

    private void InitStagePanels()
    {
        var stage = Setup.StageInfo!;
        ReadOnlySpan<int> rewards = [stage.OneStarReward, stage.TwoStarReward, stage.ThreeStarReward];
        for (int stars = 1, total = 0; stars <= rewards.Length; stars++)
        {
            total += rewards[stars - 1];
            _content.Get<Label>($"StageUI/Rewards/Star{stars}/Coins/BaseText").Text = $"{total}";
        }

        ReloadLifeCountText();
        _shotStarsGo?.Cancel();
        _content["StageUI/ShotStars"].Active = false;
        StageKit.ShowStars(_content["StageUI/Lives/Best"], 0);
    }

    /// <summary>The stars of a shot rise over its puck for a moment; the best of the attempt stays by the shots left.</summary>
    private void ShowShotStars(ShotStars shot)
    {
        var stars = _content["StageUI/ShotStars"];
        StageKit.ShowStars(stars, shot.Stars);

        // Empty stars alone could be missed; lit ones speak for themselves.
        stars["Words"].Active = shot.Stars == 0;
        stars.WorldPosition = GameEntryBase.MainCamera.WorldTo(GameEntryBase.UICamera, shot.Where) + (ShotStarsLift * Vector2.UnitY);
        stars.Active = true;
        _shotStarsGo?.Cancel();
        _shotStarsGo = stars.After(ShotStarsSeconds, () => stars.Active = false);
        StageKit.ShowStars(_content["StageUI/Lives/Best"], Setup.StageStar);
    }

    private void RefreshStageTitle() =>
        _content.Get<Label>("StageUI/Stage/BaseText").Text = IsStage ? Texts.Get("Level {0}", Setup.StageInfo!.Id) : "";

    private void ReloadLifeCountText() => _content.Get<Label>("StageUI/Lives/BaseText").Text = $"{Setup.LifeCount + 1}";
}
