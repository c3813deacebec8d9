namespace Carrom.Engine.Drawing;

/// <summary>One thing being made on another thread, under the rule of <see cref="AsideWork"/>.</summary>
/// <remarks>The main thread takes it or gives it up, once; the other thread only runs it.</remarks>
internal sealed class AsideJob<T>
    where T : class
{
    private const int Waiting = 0;
    private const int Running = 1;
    private const int Done = 2;
    private const int Over = 3;

    private readonly AsideWork _work;
    private readonly Func<T> _make;
    private readonly Action<T> _letGo;
    private readonly Task<T?> _run;
    private T? _made;
    private Exception? _fault;
    private int _state;

    internal AsideJob(AsideWork work, Func<T> make, Action<T> letGo, TaskScheduler jobs)
    {
        (_work, _make, _letGo) = (work, make, letGo);
        _run = Task.Factory.StartNew(
            static job => ((AsideJob<T>)job!).Run(), this, CancellationToken.None, TaskCreationOptions.DenyChildAttach, jobs);
    }

    /// <summary>Whether another thread has taken it up, so that taking it waits only for its rest.</summary>
    public bool HasBegun => Volatile.Read(ref _state) is Running or Done;

    public bool IsDone => Volatile.Read(ref _state) == Done;

    /// <summary>What was made, waiting for the rest if it has begun.</summary>
    /// <returns>Nothing if it had not begun, which it now never will, or if it failed: the caller makes it then.</returns>
    public T? Take()
    {
        switch (Interlocked.CompareExchange(ref _state, Over, Waiting))
        {
            case Waiting:
                _work.Finished();
                return null;
            case Over:
                return null;
        }

        _run.Wait();
        Volatile.Write(ref _state, Over);
        if (_fault is not null)
        {
            _work.Note(_fault);
            return null;
        }

        return _made;
    }

    /// <summary>Lets go of it: one not begun never runs, and one under way lets go of what it made when it ends.</summary>
    public void GiveUp()
    {
        switch (Interlocked.Exchange(ref _state, Over))
        {
            case Waiting:
                _work.Finished();
                break;
            case Done:
                LetGo();
                break;
        }
    }

    /// <returns>What was made and is kept for the taker, for whoever watches the thread.</returns>
    private T? Run()
    {
        if (Interlocked.CompareExchange(ref _state, Running, Waiting) != Waiting)
        {
            return null;
        }

        try
        {
            _made = _make();
        }
        catch (Exception fault)
        {
            _fault = fault;
        }
        finally
        {
            _work.Finished();
        }

        if (Interlocked.CompareExchange(ref _state, Done, Running) == Running)
        {
            return _made;
        }

        LetGo();
        return null;
    }

    private void LetGo()
    {
        if (_fault is not null)
        {
            _work.Note(_fault);
        }
        else if (_made is not null)
        {
            _letGo(_made);
        }

        _made = null;
    }
}
