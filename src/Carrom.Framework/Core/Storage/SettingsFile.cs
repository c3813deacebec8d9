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
    private SortedDictionary<string, string>? _asWritten;
    private ulong _generation;
    private ulong _highest;
    private long _handedOver;
    private double _retryAt;

    public SettingsFile(World world, string fileName)
    {
        _world = world;
        Path = QJPathExtension.Combine(world.Host.DataFolder, fileName);
        _file = new DurableFile(Path, SettingsFormat.FewestBytes, SettingsFormat.MostBytes);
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

    /// <summary>At the last load a copy held more settings than the copies could name, so one that is missing now and sorts
    /// after <see cref="UnnamedAfter"/> may have been there.</summary>
    public bool MayHaveLost => UnnamedAfter is not null;

    /// <summary>In ordinal order, the name after which the settings lie that a copy held but no copy named; empty if any may
    /// be among them.</summary>
    public string? UnnamedAfter { get; private set; }

    /// <summary>How many bytes the last load went through, a byte as often as it was hashed or checked: at most a few times
    /// the size of the copies, however they are damaged.</summary>
    public long ExaminedAtLoad { get; private set; }

    /// <summary>The settings that were there but could not be read back from any copy, or only from an older save.</summary>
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

    /// <summary>
    /// Reads the newest copy or, if it is damaged, every setting that a copy still proves whole, the newest first. A setting that
    /// a copy shows was there but none gives back is lost, and so is one that only an older save gives back where it differs.
    /// </summary>
    /// <returns>False, with nothing changed, if there are copies but nothing in them can be trusted.</returns>
    /// <remarks>Damaged copies are set aside by the next write.</remarks>
    public bool Load()
    {
        _writing.Wait();
        (_spares, _lost, UnnamedAfter) = ([], [], null);
        var copies = _file.ReadAll(Warn);
        var readings = copies.Select(copy => copy.Bytes is null ? null : Judged(SettingsFormat.Read(copy.Bytes))).ToList();
        ExaminedAtLoad = readings.Sum(reading => reading?.Examined ?? 0);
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

        // The file is written before its spare, so where a generation cannot be read the file is taken as the newer.
        var newestFirst = readings.Index().Where(copy => copy.Item is not null)
            .OrderByDescending(copy => copy.Item!.Generation ?? (copy.Index == 0 ? ulong.MaxValue : 0))
            .Select(copy => copy.Item!).ToList();
        _highest = newestFirst.Select(reading => reading.Generation ?? 0).DefaultIfEmpty(0UL).Max();
        if (newestFirst.FirstOrDefault() is { IsWhole: true } newest)
        {
            (_values, _asWritten, _generation) = (newest.Entries, new(newest.Entries, StringComparer.Ordinal), newest.Generation ?? 0);
            _spares = [.. newestFirst.Skip(1).Select(reading => reading.Entries)];
            if (newest.Layout < SettingsFormat.Latest || readings.Any(reading => reading is not { IsWhole: true }))
            {
                // There is only one good copy now, or one in an older layout, so the second must not wait for a change.
                Revision++;
                Save();
            }

            return true;
        }

        var salvaged = Salvage(newestFirst);
        // A damaged copy whose count is lost may have held more than it shows, unless a copy whose count holds shows no more.
        var shown = newestFirst.SelectMany(reading => reading.Shown).ToHashSet();
        var isAllNamed = newestFirst.Any(reading => reading.Declared >= 0 && reading.Declared <= shown.Count);
        UnnamedAfter = readings.Count > 0 && shown.Count == 0 ? ""
            : newestFirst.Where(reading => reading.NamedUpTo is not null
                    && ((reading.Declared > reading.Shown.Count && reading.Declared > shown.Count) || (reading.Declared < 0 && reading.HasGap && !isAllNamed)))
                .Select(reading => reading.NamedUpTo).Min(StringComparer.Ordinal);
        if (salvaged.Count > 0)
        {
            _values = salvaged;
            var same = newestFirst.FirstOrDefault(reading => reading.Generation is not null && Same(reading.Entries, salvaged));
            _asWritten = same is null ? null : new(same.Entries, StringComparer.Ordinal);
            _generation = same?.Generation ?? 0;
            Revision++;
            if (newestFirst.Any(reading => reading.Layout < SettingsFormat.Latest))
            {
                Save();
            }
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
            // A save that changes nothing keeps its generation, so that an older save is known to hold the same.
            if (_asWritten is null || !Same(_values, _asWritten))
            {
                (_generation, _asWritten) = (++_highest, new(_values, StringComparer.Ordinal));
            }

            try
            {
                _latest = new Snapshot(Revision, SettingsFormat.Write(_values, _generation));
            }
            catch (IOException exception)
            {
                _outcomes.Enqueue((Revision, exception));
                ReportOutcomes();
                return false;
            }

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

    private static bool Same(SortedDictionary<string, string> some, SortedDictionary<string, string> other) =>
        some.Count == other.Count && some.SequenceEqual(other);

    /// <summary>Whether an older copy is known to hold the newest copy's save. A copy whose generation is lost counts as
    /// newer if it is the file and as older if it is the spare, so it proves nothing the same; only copies of a layout
    /// without generations are taken to hold one save, as they always were.</summary>
    private static bool IsSameSave(SettingsReading newest, SettingsReading older) =>
        (newest.Generation, older.Generation) switch
        {
            ({ } generation, { } olderGeneration) => generation == olderGeneration,

            // The file is written before its spare, so it can be of an older layout than the spare only if it is damaged.
            (null, not null) => false,
            _ => !newest.HasLostGeneration && !older.HasLostGeneration,
        };

    /// <summary>A copy without checksums can only be judged by its records' form: one that is broken is damaged.</summary>
    private static SettingsReading Judged(SettingsReading reading)
    {
        if (reading.IsChecked)
        {
            return reading;
        }

        var broken = reading.Entries.Where(entry => entry.Value is ['{' or '[', ..] && !IsJson(entry.Value)).Select(entry => entry.Key).ToList();
        if (broken.Count == 0)
        {
            return reading;
        }

        var entries = new SortedDictionary<string, string>(reading.Entries, StringComparer.Ordinal);
        broken.ForEach(name => entries.Remove(name));
        return reading with { Entries = entries, IsWhole = false, Problem = $"Setting '{broken[0]}' is damaged." };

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

    /// <summary>Every setting that some copy proves whole, from the newest copy that does; notes what is lost on the way.</summary>
    private SortedDictionary<string, string> Salvage(List<SettingsReading> newestFirst)
    {
        var salvaged = new SortedDictionary<string, string>(StringComparer.Ordinal);
        var sources = new Dictionary<string, SettingsReading>();
        foreach (var reading in newestFirst)
        {
            foreach (var (name, value) in reading.Entries)
            {
                if (salvaged.TryAdd(name, value))
                {
                    sources[name] = reading;
                }
            }
        }

        var newest = newestFirst.FirstOrDefault();
        foreach (var (name, source) in sources.Where(source => newest is { Entries.Count: > 0 } && !ReferenceEquals(source.Value, newest)))
        {
            // An older save's entry is told of unless the newest copy's table proves it the same.
            var isSame = newest!.Listed.TryGetValue(name, out var listed)
                ? listed == source.Checksums.GetValueOrDefault(name)
                : IsSameSave(newest, source);
            if (!isSame)
            {
                _world.Log.Warning($"Setting '{name}' is damaged and only an older save holds it.");
                _lost.Add(name);
            }
        }

        foreach (var name in newestFirst.SelectMany(reading => reading.Shown).Distinct().Where(name => !salvaged.ContainsKey(name)))
        {
            _world.Log.Warning($"Setting '{name}' is damaged in every copy.");
            _lost.Add(name);
        }

        return salvaged;
    }

    private void Warn(Exception exception) => _world.Log.Warning($"Load settings failure with exception '{exception.Message}'.");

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
