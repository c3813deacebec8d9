/*
 * Declares the options of the pack command, lets the parser turn down an unfit address or version,
 * and hands the rest to an UpdatePacker. Run prints a line for each resource group, or the message
 * of an expected failure, and its result becomes the exit code.
 */
using System.CommandLine;
using Carrom.Content.Baking;
using Carrom.Framework.Core.Helpers;
using Carrom.Game.Startup;
using Carrom.Modules.Resources;

namespace Carrom.Content.Packing;

/// <summary>The verb that turns baked assets into an update, ready for any static web server.</summary>
public static class PackVerb
{
    public static Command Create()
    {
        var assets = new Option<string>("--assets") { Description = "The folder that holds the baked Assets/.", Required = true };
        var output = new Option<string>("--out") { Description = "The folder to serve.", Required = true };
        var url = new Option<string>("--url") { Description = "The address at which it will be served.", Required = true };
        var game = new Option<string>("--game-version") { Description = "The game's VersionName.", Required = true };
        var version = new Option<int>("--resource-version") { Description = "A number not used before.", Required = true };
        var force = new Option<bool>("--force-game-update") { Description = "Sends players to download the game anew." };
        Demand(url, value => UpdateAddresses.WebPage(value) is not null, "an http or https address");
        // The packer builds the resource folder from this version, so a value such as "1.0/2" is
        // refused for its slash.
        Demand(game, value => PlainPath.IsValid(value) && !value.Contains('/'), "a version such as 1.0.0");

        var verb = new Command("pack", "Writes an update: the version file, the list and the compressed resources.")
        {
            assets, output, url, game, version, force,
        };
        verb.SetAction(line => Run(
            new UpdatePacker(line.GetRequiredValue(url), line.GetRequiredValue(game), line.GetValue(version))
            {
                ForcesGameUpdate = line.GetValue(force),
            },
            line.GetRequiredValue(assets),
            line.GetRequiredValue(output),
            line.InvocationConfiguration));
        return verb;
    }

    /// <summary>
    /// The validator runs while the command line is parsed, and an error added here keeps the
    /// verb's action from running.
    /// </summary>
    private static void Demand(Option<string> option, Predicate<string> isFit, string what) => option.Validators.Add(result =>
    {
        if (!isFit(result.GetValueOrDefault<string>()))
        {
            result.AddError($"{option.Name} takes {what}.");
        }
    });

    /// <summary>
    /// Text goes to the writers of the invocation rather than straight to Console, so a caller that
    /// configures others receives it.
    /// </summary>
    private static int Run(UpdatePacker packer, string assets, string output, InvocationConfiguration console)
    {
        try
        {
            // Pack has written the whole update, version file included, before it returns, so this
            // loop only reports.
            foreach (var group in packer.Pack(assets, output).Resources.GroupBy(resource => resource.Group))
            {
                // The sizes are of the compressed bytes, added as long because a Sum of int throws
                // above 2,147,483,647.
                var size = StringUtils.GetLengthString(group.Sum(resource => (long)resource.Parcel.Packed.Length));
                console.Output.WriteLine($"{group.Key}: {group.Count()} files, {size}");
            }

            return 0;
        }
        catch (Exception fault) when (fault is ContentException || FileUtils.IsAccessFailure(fault))
        {
            // Only faulty content and failures that IsAccessFailure accepts end in a message and
            // exit code 1; other exceptions leave Run.
            console.Error.WriteLine(fault.Message);
            return 1;
        }
    }
}
