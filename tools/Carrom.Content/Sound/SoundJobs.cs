/*
 * Pairs sound ids with the functions that record them, and turns each pair into a bake job.
 * Building the jobs synthesises nothing: when a job's delegate runs, it records a Tape, finishes
 * it into two levelled channels and has OggWriter encode them.
 */
using Carrom.Content.Baking;
using Carrom.Framework.Core;
using Carrom.Game.Data;

namespace Carrom.Content.Sound;

/// <summary>The catalogue of sounds, each synthesised into the file that its row of the SoundInfo table names.</summary>
internal static class SoundJobs
{
    /// <summary>
    /// Holds the methods themselves, not their results, so loading the class costs no synthesis. A
    /// sound without a row here gets no job.
    /// </summary>
    private static readonly (SoundId Id, Func<Tape> Record)[] Catalogue =
    [
        (SoundId.Music, Music.Loop),
        (SoundId.Click, Foley.Click),
        (SoundId.StrikerPlaced, Foley.StrikerPlaced),
        (SoundId.CoinLanded, Foley.CoinLanded),
        (SoundId.StrikerHit, Foley.StrikerHit),
        (SoundId.CoinHit, Foley.CoinHit),
        (SoundId.StrikerCushion, Foley.StrikerCushion),
        (SoundId.CoinCushion, Foley.CoinCushion),
        (SoundId.Pocket, Foley.Pocket),
        (SoundId.QueenPocketed, Jingles.QueenPocketed),
        (SoundId.QueenCoverFailed, Jingles.QueenCoverFailed),
        (SoundId.QueenCovered, Jingles.QueenCovered),
        (SoundId.WheelSpin, Foley.WheelSpin),
        (SoundId.WheelStop, Jingles.WheelStop),
        (SoundId.Reward, Jingles.Reward),
        (SoundId.Win, Jingles.Win),
        (SoundId.Lose, Jingles.Lose),
        (SoundId.Draw, Jingles.Draw),
        (SoundId.WinMusic, Jingles.WinMusic),
        (SoundId.OneStarShot, Jingles.OneStarShot),
        (SoundId.TwoStarShot, Jingles.TwoStarShot),
        (SoundId.ThreeStarShot, Jingles.ThreeStarShot),
        (SoundId.ChestOpen, Jingles.ChestOpen),
        (SoundId.LevelUp, Jingles.LevelUp),
        (SoundId.FirstStar, Jingles.FirstStar),
        (SoundId.SecondStar, Jingles.SecondStar),
        (SoundId.ThirdStar, Jingles.ThirdStar),
        (SoundId.StageCleared, Jingles.StageCleared),
    ];

    public static IEnumerable<BakeJob> For(SourceTree tree)
    {
        // Taken once, outside the lazy query, so the jobs share one value.
        var code = tree.ToolCode("Sound");
        // The id's name makes both the job name and the path: Click gives sound-Click and
        // Sounds/Click.ogg under the resource root. Renaming an id therefore moves its file.
        return Catalogue.Select(sound => new BakeJob($"sound-{sound.Id}", code, () =>
            [new BakedAsset($"{AssetUtility.ResourceRoot}Sounds/{sound.Id}.ogg", OggWriter.Encode(sound.Record().Finish()))]));
    }
}
