/*
 * Checks that the Licences folder beside the built game holds a text for each listed library, plus
 * the third-party notices.
 */
using Carrom.Harness.Windows;

namespace Carrom.Tests.Desktop;

public sealed class LicenceTests
{
    [Fact]
    public void A_build_carries_the_licence_of_every_library_that_it_ships()
    {
        var folder = Path.Combine(Path.GetDirectoryName(GameProcess.Executable)!, "Licences");
        var texts = Directory.GetFiles(folder).Select(Path.GetFileName).ToList();

        // The list is kept by hand, so a newly shipped library needs its prefix here. The closing
        // hyphen keeps "skiasharp-" from being met by a "skiasharp.harfbuzz-" file.
        string[] libraries = ["sdl3-", "ppy.sdl3-cs-", "skiasharp-", "skiasharp.nativeassets.", "harfbuzzsharp-",
            "harfbuzzsharp.nativeassets.", "skiasharp.harfbuzz-", "nvorbis-", "system.commandline-"];
        Assert.All(libraries, library => Assert.Contains(texts, text => text!.StartsWith(library, StringComparison.Ordinal)));
        Assert.Contains(texts, text => text!.Contains("THIRD-PARTY-NOTICES", StringComparison.Ordinal));
    }
}
