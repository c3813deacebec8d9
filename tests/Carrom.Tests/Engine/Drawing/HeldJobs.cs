using Carrom.Engine.Drawing;
using SkiaSharp;

namespace Carrom.Tests.Engine.Drawing;

/// <summary>A pool of threads that is always busy: the drawing's jobs wait until a test lets them run, on its own thread.</summary>
internal sealed class HeldJobs : TaskScheduler
{
    private readonly List<Task> _held = [];

    /// <summary>Runs every job held so far, and those that they start, and gives copies of the pictures that they made.</summary>
    public List<SKBitmap> RunAll()
    {
        List<SKBitmap> made = [];
        while (Next() is { } task)
        {
            TryExecuteTask(task);

            // Copied before any job that follows could let go of it.
            var picture = task switch
            {
                Task<Sprite?> { IsCompletedSuccessfully: true, Result: { } sprite } => sprite.Pixels,
                Task<SKImage?> { IsCompletedSuccessfully: true, Result: { } image } => image,
                _ => null,
            };
            if (picture is not null)
            {
                made.Add(SKBitmap.FromImage(picture));
            }
        }

        return made;
    }

    protected override void QueueTask(Task task)
    {
        lock (_held)
        {
            _held.Add(task);
        }
    }

    protected override bool TryExecuteTaskInline(Task task, bool taskWasPreviouslyQueued) => false;

    protected override IEnumerable<Task> GetScheduledTasks()
    {
        lock (_held)
        {
            return [.. _held];
        }
    }

    private Task? Next()
    {
        lock (_held)
        {
            var next = _held.FirstOrDefault();
            _held.Remove(next!);
            return next;
        }
    }
}
