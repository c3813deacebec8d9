using Carrom.Engine.Loop;
using Carrom.Framework.Platform;
using Carrom.Game.Forms;
using Carrom.Harness.Platform;
using Carrom.Modules.Forms;

namespace Carrom.Harness.Monkeys;

/// <summary>Plays the real game at random through the pointer and the keyboard, and notes whatever goes wrong.</summary>
/// <remarks>This file holds the run; the moves and the way home have files of their own. A seed always plays the same.</remarks>
public sealed partial class Monkey : IDisposable
{
    private const int TrailLength = 30;
    private const int MostStagesPlayed = 60;
    private const double MinutesBetweenProbes = 10;

    /// <summary>The frames that a video's result may take to reach whoever asked for it.</summary>
    private const int VideoLag = 5;


    private readonly Random _random;
    private readonly GameHarness _game;
    private readonly Auditor _auditor;
    private readonly Marksman _marksman;
    private readonly Queue<string> _trail = new();
    private int _framesSinceVideo;

    /// <summary>Starts the game: as a new player, a poor one or a rich one, by the seed.</summary>
    /// <param name="dataFolder">Plays on the player that this folder holds, if it holds one.</param>
    public Monkey(int seed, string? dataFolder = null)
    {
        _random = new Random(seed);
        int[] farOn = [.. Enumerable.Repeat(2, _random.Next(MostStagesPlayed))];
        var isSaved = dataFolder is not null && Directory.EnumerateFiles(dataFolder, "Settings.dat*").Any();
        var profile = (seed % 3) switch
        {
            _ when isSaved => Profile.Fresh,
            0 => Profile.AfterTutorial with { Coins = 300, StageStars = [3, 1], ChestStars = 4 },
            1 => Profile.Fresh,
            _ => Profile.AfterTutorial with { Coins = 30_000, GodHands = 2, StageStars = farOn, ChestStars = 60 },
        };
        var setup = new Setup { Seed = seed };
        _game = GameHarness.Start(profile, dataFolder is null ? setup : setup with { Host = host => host with { DataFolder = dataFolder } });
        _auditor = new Auditor(_game, isSaved ? Profile.OfPlayer() : profile, Trace, Note);
        _marksman = new Marksman(_game, _random);
        Follow();
    }

    public TimeSpan Played { get; private set; }

    public List<Finding> Findings { get; } = [];

    /// <summary>How often each form has opened.</summary>
    public SortedDictionary<string, int> FormsSeen { get; } = [];

    /// <summary>The changes of coins and props that were checked.</summary>
    public int Payments => _auditor.Changes;

    /// <summary>Without restarts, whatever a run leaks can add up.</summary>
    public bool Restarts { get; set; } = true;

    /// <summary>What was recorded as earned and is still unpaid, and may not lapse.</summary>
    public IEnumerable<string> Unpaid => _auditor.UnpaidForGood;

    public GameHarness Game => _game;

    private World World => _game.World;

    /// <summary>Plays for so much game time and then goes home; it gives up at the first finding.</summary>
    public void Play(TimeSpan length)
    {
        var end = Played + length;
        try
        {
            while (Played < end && Findings is [])
            {
                var probeAt = Played + TimeSpan.FromMinutes(2 * MinutesBetweenProbes * _random.NextDouble());
                while (Played < probeAt && Played < end && Findings is [])
                {
                    Move();
                    Forget();
                }

                GoHome();
            }
        }
        catch (HarnessException failure)
        {
            Note(FindingKind.Error, failure.Message);
        }
    }

    public void Dispose() => _game.Dispose();

    private void Follow()
    {
        _auditor.Follow();
        foreach (var form in _game.Run.Modules.UI.Forms)
        {
            See(form);
        }

        _game.Run.Modules.Event.Subscribe<FormOpened>(opened => See(opened.Form));
        World.FrameEnded += () =>
        {
            Played += TimeSpan.FromSeconds(World.Clock.RealDelta);
            _framesSinceVideo = _game.Bridge.Videos == VideoScript.Succeed ? 0 : _framesSinceVideo + 1;
            _auditor.AllowsVideos = _framesSinceVideo < VideoLag;
        };
    }

    private void See(FormLogic form)
    {
        var name = form.GetType().Name;
        FormsSeen[name] = FormsSeen.GetValueOrDefault(name) + 1;
        Trace($"({name} opens)");
    }

    private void EndVideos(CallBackStatus status)
    {
        if (status == CallBackStatus.CALL_SUCCESS)
        {
            (_framesSinceVideo, _auditor.AllowsVideos) = (0, true);
        }

        _game.Bridge.EndAllVideos(status);
    }

    /// <summary>What the harness records would otherwise pass for a leak.</summary>
    private void Forget()
    {
        _game.Log.Clear();
        _game.Sounds.Clear();
        _game.NativeCalls.Clear();
        _game.Bridge.AdRequests.Clear();
    }

    private void Trace(string move)
    {
        _trail.Enqueue($"{Played.TotalSeconds:0.00} {move}");
        if (_trail.Count > TrailLength)
        {
            _trail.Dequeue();
        }
    }

    private void Note(FindingKind kind, string message) => Findings.Add(new Finding(kind, Played, message, [.. _trail]));

    private IEnumerable<UIFormId> OpenForms() => _game.Run.Modules.UI.Forms.OfType<MyQJXViewForm>().Select(form => form.UIFormId);
}
