/*
 * Runs achievements through the same GoalList logic as the daily tasks, on a saved record and a
 * table of their own. Every operation goes through Achievements, which reaches the record by way
 * of AchieveData and so loads it on first use.
 */
using Carrom.Game.Data.Saves;
using Carrom.Game.Data.Tables;

namespace Carrom.Game.Meta.Tasks;

// Achievements are kept as tasks are, but no screen offers them, so their record is only loaded when it is asked for.
public sealed partial class TaskManager
{
    public const string AchieveKey = "AchieveUserData";

    public AchieveUserData AchieveData
    {
        get => field ??= CommonSaveData.Load<AchieveUserData>(AchieveKey);
        set;
    }

    public IReadOnlyList<QJAchieveInfo> AllAchieveInfos { get; } = Table<QJAchieveInfo>.Rows;

    /// <summary>
    /// Made anew on each use, so it follows a record that has been put in AchieveData's place.
    /// </summary>
    private GoalList<AchieveModel> Achievements =>
        new(AchieveData.AchieveModels, static id => GetAchieveInfoByID(id) is { } row ? (row.Type, row.Target) : null);

    public static QJAchieveInfo? GetAchieveInfoByID(int id) => Table<QJAchieveInfo>.Find(id);

    public void InitAchieveData() => Achievements.SetUp(AllAchieveInfos.Select(row => row.Id));

    public AchieveModel GetAchieveByID(int id) => Achievements.FindOrAdd(id);

    public int GetAchieveRedPointCount() => Achievements.ClaimableCount;

    public void AddAchieveCount(int achieveType) => Achievements.Advance(achieveType);

    /// <summary>
    /// Uses Find rather than FindOrAdd, so an unknown id is ignored and adds nothing to the record.
    /// </summary>
    public void SetAchieveRewardStatus(int id)
    {
        if (Achievements.Find(id) is { } achievement)
        {
            Achievements.Claim(achievement);
        }
    }

    public void SortAchieveData() => Achievements.Sort();

    public void SaveAchieveData() => Store(AchieveData, AchieveKey);
}
