using System.Collections.Concurrent;
using System.Text.Json;
using Carrom.Engine.Loop;
using Carrom.Framework.Core.Helpers;

namespace Carrom.Framework.Core.Storage;

/// <summary>Texts by name and their file, which is written off the main thread and tried again until it succeeds.</summary>
public sealed class SettingsFile : IDisposable
{
    private const double RetrySeconds = 2;

    private readonly World _world;
    private readonly DurableFile _file;
    private readonly ConcurrentQueue<(long Revision, Exception? Failure)> _outcomes = new();
    private SortedDictionary<string, string> _values = new(StringComparer.Ordinal);
    private List<SortedDictionary<string, string>> _spares = [];
    private HashSet<string> _lost = [];
    private Task _writing = Task.CompletedTask;
    private Snapshot? _waiting;
    private Snapshot _latest = new(0, []);
    private long _handedOver;
    private double _retryAt;

    public SettingsFile(World world, string fileName)
    {
        _world = world;
        Path = QJPathExtension.Combine(world.Host.DataFolder, fileName);
        _file = new DurableFile(Path);
        world.FrameEnded += OnFrameEnded;
    }

    /// <summary>Everything up to this <see cref="Revision"/> is on disk. Raised on the main thread.</summary>
    public event Action<long>? Saved;

    /// <summary>Saving has begun to fail; not raised again until a write has succeeded. Raised on the main thread.</summary>
    public event Action<Exception>? SaveFailed;

    public string Path { get; }

    /// <summary>Grows with every change.</summary>
    public long Revision { get; private set; }

    /// <summary>The last write failed and will be tried again.</summary>
    public bool IsFailing { get; private set; }

    /// <summary>A setting has turned out to be lost for good. Raised on the main thread.</summary>
    public event Action<string>? Lost;

    /// <summary>At the last load no copy was whole, so a setting that is missing now may have been there.</summary>
    public bool MayHaveLost { get; private set; }

    /// <summary>The settings that were there but could not be read back from any copy.</summary>
    public IReadOnlyCollection<string> LostSettings => _lost;

    /// <summary>In ordinal order.</summary>
    public IReadOnlyCollection<string> Names => _values.Keys;

    public string? Get(string name) => _values.GetValueOrDefault(name);

    public void Set(string name, string value)
    {
        if (Get(name) != value)
        {
            _values[name] = value;
            Revision++;
        }
    }

    public bool Remove(string name)
    {
        var removed = _values.Remove(name);
        Revision += removed ? 1 : 0;
        return removed;
    }

    public void Clear()
    {
        _values.Clear();
        Revision++;
    }

    /// <summary>Reads the file or, if it is damaged, its spare; if both are, every setting that either still proves whole.</summary>
    /// <returns>False, with nothing changed, if there are copies but nothing in them can be trusted.</returns>
    /// <remarks>Damaged copies are set aside by the next write.</remarks>
    public bool Load()
    {
        _writing.Wait();
        (_spares, _lost, MayHaveLost) = ([], [], false);
        var copies = _file.ReadAll(Warn);
        var readings = copies.Select(copy => copy.Bytes is null ? null : SettingsFormat.Read(copy.Bytes)).ToList();
        foreach (var (index, reading) in readings.Index())
        {
            if (reading is { IsWhole: false, Problem: var problem })
            {
                Warn(new InvalidDataException(problem));
            }

            if (reading is not { IsWhole: true })
            {
                _file.KeepAside(copies[index].Copy);
            }
        }

        var chosen = readings.FirstOrDefault(reading => reading is { IsWhole: true });
        _spares = [.. readings.OfType<SettingsReading>().Where(reading => reading != chosen).Select(reading => reading.Entries)];
        if (chosen is not null)
        {
            _values = chosen.Entries;
            if (!chosen.IsChecked)
            {
                MendUncheckedRecords();
            }

            if (readings.Any(reading => reading is not { IsWhole: true }))
            {
                // There is only one good copy now, so the second must not wait for a change.
                Revision++;
                Save();
            }

            return true;
        }

        // Whatever a first write would put in place of the copies, they are kept; the game learns what may be gone first.
        var salvaged = new SortedDictionary<string, string>(StringComparer.Ordinal);
        foreach (var (name, value) in _spares.SelectMany(entries => entries))
        {
            salvaged.TryAdd(name, value);
        }

        // Two copies are seldom damaged in their counts alike, so the larger count says whether anything is missing.
        var declared = readings.Select(reading => reading?.DeclaredCount ?? -1).DefaultIfEmpty(-1).Max();
        MayHaveLost = readings.Count > 0 && (declared < 0 || salvaged.Count < declared);

        if (salvaged.Count > 0)
        {
            (_values, _spares) = (salvaged, []);
            Revision++;
        }

        return readings.Count == 0 || salvaged.Count > 0;
    }

    /// <summary>What the other copies hold under a name whose value here cannot be used, newest first.</summary>
    public IEnumerable<string> SparesOf(string name) =>
        _spares.Select(entries => entries.GetValueOrDefault(name)).OfType<string>().Where(value => value != Get(name));

    /// <summary>Records a setting whose value no copy could give back.</summary>
    public void NoteLost(string name)
    {
        if (_lost.Add(name))
        {
            _world.Log.GuardEach(name, Lost);
        }
    }

    /// <summary>Begins to write the values as they are now, if they have changed.</summary>
    /// <returns>False while writes are failing.</returns>
    public bool Save()
    {
        if (_latest.Revision != Revision)
        {
            _latest = new Snapshot(Revision, SettingsFormat.Write(_values));
            if (!IsFailing)
            {
                HandOver();
            }
        }

        ReportOutcomes();
        return !IsFailing;
    }

    /// <summary>Saves and waits for the disk.</summary>
    /// <returns>Whether everything is on it.</returns>
    public bool Flush()
    {
        Save();
        AwaitWriter();
        if (IsFailing)
        {
            HandOver();
            AwaitWriter();
        }

        return !IsFailing;
    }

    public void Dispose()
    {
        _world.FrameEnded -= OnFrameEnded;
        Flush();
    }

    private void Warn(Exception exception) => _world.Log.Warning($"Load settings failure with exception '{exception.Message}'.");

    /// <summary>A file without checksums can only be judged by its records' form: one that is broken takes a spare's, if whole.</summary>
    private void MendUncheckedRecords()
    {
        foreach (var (name, value) in _values.ToList())
        {
            if (value.StartsWith('{') && !IsJson(value) && SparesOf(name).FirstOrDefault(IsJson) is { } spare)
            {
                _world.Log.Warning($"Setting '{name}' is damaged and is read from the spare copy.");
                _values[name] = spare;
                Revision++;
            }
        }

        static bool IsJson(string text)
        {
            try
            {
                using var document = JsonDocument.Parse(text);
                return true;
            }
            catch (JsonException)
            {
                return false;
            }
        }
    }

    private void OnFrameEnded()
    {
        ReportOutcomes();
        if (IsFailing && _world.Clock.RealTime >= _retryAt)
        {
            HandOver();
        }
    }

    private void AwaitWriter()
    {
        // An outcome can start the next write.
        while (!_writing.IsCompleted || !_outcomes.IsEmpty)
        {
            _writing.Wait();
            ReportOutcomes();
        }
    }

    private void HandOver()
    {
        _handedOver = _latest.Revision;
        _retryAt = _world.Clock.RealTime + RetrySeconds;

        // On a slow disk a newer snapshot takes the place of one that is still waiting its turn.
        if (Interlocked.Exchange(ref _waiting, _latest) is not null)
        {
            return;
        }

        if (_world.Host.IsDeterministic)
        {
            WriteWaiting();
        }
        else
        {
            _writing = _writing.ContinueWith(_ => WriteWaiting(), TaskScheduler.Default);
        }
    }

    private void WriteWaiting()
    {
        var (revision, bytes) = Interlocked.Exchange(ref _waiting, null)!;
        try
        {
            _file.Write(bytes);
            _outcomes.Enqueue((revision, null));
        }
        catch (Exception exception)
        {
            _outcomes.Enqueue((revision, exception));
        }
    }

    private void ReportOutcomes()
    {
        while (_outcomes.TryDequeue(out var outcome))
        {
            if (outcome.Failure is not { } failure)
            {
                IsFailing = false;
                _world.Log.GuardEach(outcome.Revision, Saved);
                if (_handedOver != _latest.Revision)
                {
                    HandOver();
                }
            }
            else if (!IsFailing)
            {
                IsFailing = true;
                _world.Log.Warning($"Save settings failure with exception '{failure.Message}'.");
                _world.Log.GuardEach(failure, SaveFailed);
            }
        }
    }

    private sealed record Snapshot(long Revision, byte[] Bytes);
}
