using System.Reflection;
using System.Runtime.InteropServices;
using Carrom.Engine.Text;

namespace Carrom.Tests.Engine.Text;

public class FontFinderTests
{
    private const float Size = 40;

    private static readonly Font Baloo = TestFonts.Load("Baloo2-SemiBold");

    /// <summary>
    /// With no machine font the spaces around the lost character both stay. A family of joined
    /// emoji goes or stays as a whole, and line breaks are kept.
    /// </summary>
    [Theory]
    [InlineData("한", "Asha 한 हिंदी", "Asha 한 हिंदी")]
    [InlineData("", "Asha 한 हिंदी", "Asha  हिंदी")]
    [InlineData("😀", "a😀\n한👨‍👩‍👧b", "a😀\nb")]
    [InlineData("👨👩👧", "a👨‍👩‍👧😀b", "a👨‍👩‍👧b")]
    public void Only_what_the_fonts_or_the_machine_can_draw_is_showable(string machineHas, string text, string showable)
    {
        var font = Baloo.WithFallback(TestFonts.Machine(machineHas));

        Assert.Equal(showable, font.Showable(text));
        Assert.Equal(showable != text, new ShapedText(text, font).HasMissingGlyphs);
        Assert.False(new ShapedText(showable, font).HasMissingGlyphs);
    }

    [Fact]
    public void The_machine_is_asked_once_for_each_character_that_the_fonts_lack_and_changes_nothing_else()
    {
        const string Text = "Asha 한글 हिंदी 中 한";
        List<string> asked = [];
        var font = Baloo.WithFallback(TestFonts.Load("NotoSansSC-Subset")).WithFallback(TestFonts.Machine("한글", asked));

        _ = new ShapedText(Text, font);
        _ = new ShapedText(Text, font);

        // The repeated 한 and the second shaping ask nothing new, and 中 is found in the fallback
        // that comes before the machine.
        Assert.Equal(["한", "글"], asked);
        Assert.Equal(0.8f * Size, font.Measure("한", Size), 0.01f);
        Assert.Equal(TestFonts.Body.Measure("Asha हिंदी 中", Size), font.Measure("Asha हिंदी 中", Size), 0.001f);
    }

    [Fact]
    public void The_engine_leaves_the_machine_s_fonts_to_its_host_and_calls_no_native_code_but_its_drawing_library_s()
    {
        const BindingFlags Declared = BindingFlags.DeclaredOnly | BindingFlags.Static | BindingFlags.Instance
            | BindingFlags.Public | BindingFlags.NonPublic;
        // Methods without an import yield null, which OfType drops, so just the names of native
        // libraries remain.
        var called = typeof(FontFinder).Assembly.GetTypes()
            .SelectMany(type => type.GetMethods(Declared))
            .Select(method => method.GetCustomAttribute<DllImportAttribute>()?.Value)
            .OfType<string>()
            .ToHashSet();

        Assert.Equal(["libSkiaSharp"], called);
    }
}
