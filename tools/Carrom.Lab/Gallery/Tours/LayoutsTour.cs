/*
 * Starts a game so that the stages are loaded and the asset folder is known, then draws the stages
 * onto a single sheet instead of picturing a screen.
 */
using Carrom.Content.Stages;
using Carrom.Engine.Drawing;
using Carrom.Framework.Core;
using Carrom.Game.Data;
using Carrom.Game.Play.Stages;
using Carrom.Harness;
using SkiaSharp;

namespace Carrom.Lab.Gallery.Tours;

/// <summary>One sheet of every stage's layout, as the game has loaded them.</summary>
internal sealed class LayoutsTour : Tour
{
    private const int Columns = 10;
    private const int BoardPixels = 300;

    protected override void Play()
    {
        // The paths below add their folders with no separator between, so ResourceRoot has to end
        // in one.
        var resources = Path.Combine(Start(Profile.AfterTutorial).World.Host.AssetFolder, AssetUtility.ResourceRoot);
        var atlases = StageSheet.Atlases
            .Select(name => SpriteAtlas.Read($"{resources}UI/Common/Atlas/{name}.atlas"));
        var stages = StageService.Instance.GetStageInfos()
            .Select(stage => (StageSheet.CaptionOf(stage.Id, stage.IsBoxStage), StageBalls.Parse(stage.Nodes)));
        using var typeface = SKTypeface.FromFile($"{resources}Fonts/Baloo2-SemiBold.ttf");
        // The two queries are lazy: atlases are read and nodes parsed when this callback spreads
        // them, and the typeface must still be open then.
        Keep("sheet", () => new StageSheet([.. atlases], typeface).Draw([.. stages], Columns, BoardPixels));
    }
}
