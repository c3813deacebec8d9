namespace Carrom.Tests.Engine.Drawing;

/// <summary>Runs each of the drawing's jobs as it is begun, so that what it makes is there in the same frame of every run.</summary>
internal sealed class InlineJobs : TaskScheduler
{
    public static InlineJobs Instance { get; } = new();

    protected override void QueueTask(Task task) => TryExecuteTask(task);

    protected override bool TryExecuteTaskInline(Task task, bool taskWasPreviouslyQueued) => TryExecuteTask(task);

    protected override IEnumerable<Task> GetScheduledTasks() => [];
}
