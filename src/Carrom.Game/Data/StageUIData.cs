using Carrom.Game.Data.Tables;

namespace Carrom.Game.Data;

/// <summary>One page of the stage map.</summary>
public sealed record StageUIData(string Title, IReadOnlyList<QJStageInfo> Infos)
{
    public const int StagesPerPage = 15;

    /// <summary>Deals the stages out to pages titled "1-15", "16-30" and so on; the last may hold fewer.</summary>
    public static StageUIData[] Paginate(IEnumerable<QJStageInfo> stages) =>
    [
        .. stages.Chunk(StagesPerPage).Select((infos, page) =>
            new StageUIData($"{(page * StagesPerPage) + 1}-{(page + 1) * StagesPerPage}", infos)),
    ];
}
