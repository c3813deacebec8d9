/*
 * Plays the tours in parallel, one visit for each pair of language and tour, and turns what they
 * report into printed counts and an exit code. Create parses the options and builds the one Album
 * that all visits share; Run picks the visits, waits for them and reads the album. Tours are found
 * by reflection, so a new concrete subclass of Tour joins in with no list to extend, as long as it
 * has a public parameterless constructor.
 */
using System.CommandLine;
using System.CommandLine.Parsing;
using Carrom.Harness;
using Carrom.Modules.Localization;

namespace Carrom.Lab.Gallery;

/// <summary>The verb that plays every tour in both languages, saves its pictures and counts what is wrong with them.</summary>
internal static class GalleryVerb
{
    private static readonly Language[] Languages = [Language.English, Setup.Hindi];

    public static Command Create()
    {
        var folder = new Option<DirectoryInfo>("--out") { Description = "The folder for the pictures.", Required = true };
        var only = new Option<string[]>("--only") { Description = "A tour to play, leaving the others out." };
        var size = new Option<Vector2>("--size")
        {
            HelpName = "WxH",
            Description = "The window's size.",
            DefaultValueFactory = _ => new Setup().WindowSize,
            CustomParser = ParseSize,
        };
        only.AcceptOnlyFromAmong([.. FindTours().Select(tour => tour.Name)]);

        var verb = new Command("gallery", "Photographs every screen, in both languages.") { folder, only, size };
        verb.SetAction(line => Run(
            new Album(line.GetRequiredValue(folder).FullName, line.GetValue(size)),
            line.GetValue(only) ?? []));
        return verb;
    }

    /// <returns>The exit code: 1 if anything is wrong.</returns>
    private static int Run(Album album, string[] only)
    {
        // FindTours is run again for each language, so every visit has a Tour of its own. That
        // matters because a Tour keeps its album, language and game in fields, and visits run at
        // the same time.
        var visits =
            from language in Languages
            from tour in FindTours()
            where only is [] || only.Contains(tour.Name)
            select (Tour: tour, Language: language);
        // Returns only when all visits are done, so the counts below are final.
        Parallel.ForEach(
            visits.ToArray(),
            new ParallelOptions { MaxDegreeOfParallelism = Environment.ProcessorCount },
            visit => visit.Tour.Run(album, visit.Language));

        Figures.Print("pictures", album.Pictures);
        Figures.Print("overflowing_texts", album.Count(Fault.OverflowingText));
        Figures.Print("missing_keys", album.Count(Fault.MissingKey));
        Figures.Print("missing_glyphs", album.Count(Fault.MissingGlyph));
        Figures.Print("missing_sprites", album.Count(Fault.MissingSprite));
        Figures.Print("broken_tours", album.Count(Fault.BrokenTour));
        return album.IsFaultless ? 0 : 1;
    }

    /// <summary>A new one of each.</summary>
    private static IEnumerable<Tour> FindTours() =>
        from type in typeof(Tour).Assembly.GetTypes()
        where type.IsSubclassOf(typeof(Tour)) && !type.IsAbstract
        orderby type.Name
        select (Tour)Activator.CreateInstance(type)!;

    private static Vector2 ParseSize(ArgumentResult argument)
    {
        // A side that is no number from 1 to 65535 becomes 0 and fails the pattern, as do "1080"
        // and "1x2x3" with one and three parts.
        var sides = Array.ConvertAll(argument.Tokens[0].Value.Split('x'), side => ushort.TryParse(side, out var n) ? n : 0);
        if (sides is [> 0 and var width, > 0 and var height])
        {
            return new Vector2(width, height);
        }

        argument.AddError("--size takes a width and a height, such as 1080x1920.");
        return default;
    }
}
