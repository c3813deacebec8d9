using Carrom.Engine.Widgets;
using Carrom.Game.Meta.Profile;
using Carrom.Harness;
using Carrom.Modules.Localization;

namespace Carrom.Lab.Gallery;

/// <summary>A walk through one feature that photographs its screens. The gallery finds every subclass by itself.</summary>
internal abstract class Tour
{
    private Album _album = null!;
    private Language _language;
    private GameHarness? _game;

    /// <summary>"spin" for a SpinTour.</summary>
    public string Name => GetType().Name.Replace(nameof(Tour), "").ToLowerInvariant();

    protected static string WidestName { get; } = new('W', PlayerName.MaxLength);

    private string LanguageTag => _language == Setup.Hindi ? "hi" : "en";

    public void Run(Album album, Language language)
    {
        (_album, _language) = (album, language);
        try
        {
            try
            {
                Play();
            }
            finally
            {
                Quit();
            }
        }
        catch (Exception failure)
        {
            album.Report(Fault.BrokenTour, failure.ToString(), $"{Name}-{LanguageTag}");
        }
    }

    protected abstract void Play();

    /// <summary>Starts a game in the tour's language and size, in place of the one before. The tour quits it.</summary>
    protected GameHarness Start(Profile profile, Setup? setup = null)
    {
        var game = Launch(profile, setup);
        game.FinishLaunch();
        return game;
    }

    /// <summary>The same, but before the first frame.</summary>
    protected GameHarness Launch(Profile profile, Setup? setup = null)
    {
        Quit();
        setup = (setup ?? new Setup()) with { Language = _language, WindowSize = _album.WindowSize };
        return _game = GameHarness.Launch(profile, setup);
    }

    /// <summary>Photographs the game as it stands, and checks every text that shows.</summary>
    protected void Take(string name)
    {
        var game = _game ?? throw new InvalidOperationException("The tour has not started a game.");
        var picture = $"{Name}-{name}-{LanguageTag}";
        game.SavePicture(_album.AddPicture(picture));
        foreach (var label in game.World.Root.FindAll<Label>().Where(label => label.IsRunning))
        {
            var what = $"'{label.Node}' says \"{label.Text.ReplaceLineEndings(" ")}\"";
            if (label.Overflows)
            {
                _album.Report(Fault.OverflowingText, what, picture);
            }

            if (label.HasMissingGlyphs)
            {
                _album.Report(Fault.MissingGlyph, what, picture);
            }
        }
    }

    /// <summary>Saves a PNG file that is the same in every language, once.</summary>
    protected void Keep(string name, Func<byte[]> draw)
    {
        if (_language == Language.English)
        {
            var file = _album.AddPicture($"{Name}-{name}");
            Directory.CreateDirectory(Path.GetDirectoryName(file)!);
            File.WriteAllBytes(file, draw());
        }
    }

    private void Quit()
    {
        using var game = _game;
        _game = null;
        foreach (var key in game?.MissingKeys ?? [])
        {
            _album.Report(Fault.MissingKey, key, Name);
        }

        foreach (var sprite in game?.MissingSprites ?? [])
        {
            _album.Report(Fault.MissingSprite, sprite, Name);
        }
    }
}
