using Carrom.Engine.Loop;
using Carrom.Framework.Core;
using Carrom.Game.Data.Saves;
using Carrom.Game.Data.Tables;
using Carrom.Game.Forms;

namespace Carrom.Game.Meta.Tasks;

/// <summary>Keeps the daily tasks: counts their progress, the hours of play included, and which have been claimed.</summary>
public sealed partial class TaskManager : QJInstance<TaskManager>
{
    public const string TaskKey = "TaskUserData";

    /// <summary>The seconds of game time that make one step of the online task.</summary>
    public const int OnLineLimit = 3600;

    private const int OnlineTaskId = 4;

    private int _onlineTime;

    public TaskUserData TaskData { get; set; } = CommonSaveData.Load<TaskUserData>(TaskKey);

    public IReadOnlyList<QJTaskInfo> TaskInfos { get; } = Table<QJTaskInfo>.Rows;

    private GoalList<TaskModel> Tasks =>
        new(TaskData.TaskModels, static id => GetTaskInfoByID(id) is { } row ? (row.Type, row.TaskTarget) : null);

    public static QJTaskInfo? GetTaskInfoByID(int id) => Table<QJTaskInfo>.Find(id);

    public override void InitData()
    {
        Tasks.SetUp(TaskInfos.Select(row => row.Id));
        GameEntryBase.World.Root.Every(1, OnLineStatEvent);
    }

    /// <summary>A task's state, which is added if the list has none.</summary>
    public TaskModel GetTaskByID(int id) => Tasks.FindOrAdd(id);

    /// <summary>The number of tasks that are done and wait to be claimed.</summary>
    public int GetTaskRedPointCount() => Tasks.ClaimableCount;

    /// <summary>One step of progress for a <see cref="TaskType"/>.</summary>
    public void AddTaskCount(int taskType) => Tasks.Advance(taskType);

    /// <summary>Marks a task claimed.</summary>
    public void SetTaskRewardStatus(int id)
    {
        if (Tasks.Find(id) is { HasGetReward: false } task)
        {
            Tasks.Claim(task);
        }
    }

    /// <summary>Has every task begin afresh, in the order they are in.</summary>
    public void InitTask()
    {
        foreach (var task in TaskData.TaskModels)
        {
            (task.MissionCount, task.HasGetReward) = (0, false);
        }

        UIChangeEventArgs.Fire(UIChangeEventType.RefreshRedPoint);
    }

    public void NewDayInit(bool isNewDay)
    {
        if (isNewDay)
        {
            InitTask();
        }
    }

    public void SortTaskData() => Tasks.Sort();

    public void SaveTaskData() => Store(TaskData, TaskKey);

    /// <summary>A record that has replaced the loaded one does not know its key.</summary>
    private static void Store(CommonSaveData record, string key)
    {
        record.SaveKey = key;
        record.ForceSave();
    }

    /// <summary>The count rests while the task is done, so a new day's hour is a whole one.</summary>
    private void OnLineStatEvent()
    {
        if (GetTaskInfoByID(OnlineTaskId) is { } row
            && GetTaskByID(OnlineTaskId) is { HasGetReward: false } task
            && task.MissionCount < row.TaskTarget
            && ++_onlineTime >= OnLineLimit)
        {
            _onlineTime = 0;
            AddTaskCount(TaskType.Online);
        }
    }
}
