/*
 * Checks the loose conversions between stored objects and typed values: reading out of maps and
 * lists, shortening large numbers, merging trees and calling methods by name. Tests whose text
 * depends on the culture first open a bench with Runs.In, and the others work on plain
 * collections. Merged trees are compared as the JSON that JsonFormat.Mapper writes, so one text
 * covers nesting, order and values.
 */
using Carrom.Framework.Core.Conversions;
using Carrom.Framework.Core.Records;
using Items = System.Collections.Generic.List<object?>;
using Map = System.Collections.Generic.Dictionary<string, object?>;

namespace Carrom.Tests.Framework.Core;

public sealed class ConversionTests
{
    [Theory]
    [InlineData("en-US", "12.5", 12.5)]
    [InlineData("de-DE", "12,5", 12.5)]
    [InlineData("hi-IN", "1,23,456.5", 123456.5)]
    [InlineData("en-US", true, 1)]
    [InlineData("en-US", null, -1)]
    public void A_value_is_read_in_the_players_culture(string culture, object? stored, double number)
    {
        using var bench = Runs.In(culture);
        Assert.Equal(number, new Map { ["key"] = stored }.doubleValue("key", -1));
    }

    [Fact]
    public void What_is_missing_gives_the_default_and_what_is_of_another_kind_does_not()
    {
        Map map = new() { ["text"] = "abc", ["rows"] = new Items { new Items { "1", null, 2.5 } } };
        Map fallback = [];

        Assert.Same(fallback, map.dictionaryValue("absent", fallback));
        // The key is there but holds a list, so the result is null and not the fallback. The
        // fallback is for absent keys.
        Assert.Null(map.dictionaryValue("rows", fallback));
        // The map itself is null here, and the call still gives the default.
        Assert.Equal(7, default(Map).intValue("any", 7));
        Assert.Throws<FormatException>(() => map.intValue("text"));
        // The string "1" is parsed, null becomes 0 and 2.5 becomes 2.
        Assert.Equal([[1, 0, 2]], map.intListListValue("rows"));
        Assert.Null(map.listValue("rows").objectValue(1));
    }

    [Fact]
    public void A_map_of_numbers_gives_the_default_for_a_missing_key()
    {
        Dictionary<string, int> counts = new() { ["kept"] = 0 };
        Assert.Equal((7, 0, 2.5), (counts.intValue("absent", 7), counts.intValue("kept", 7), counts.doubleValue("absent", 2.5)));
    }

    /// <summary>
    /// A cutLength above 0 keeps one more group of three digits: 1,234,567 is 1M without it and
    /// 1,235K with it, rounded from 1,234.567. Negative amounts stay written out. From 1e30 the
    /// units are letter pairs that advance once per factor of 1000.
    /// </summary>
    [Theory]
    [InlineData(999, 0, "999")]
    [InlineData(1000, 0, "1K")]
    [InlineData(12_345, 0, "12K")]
    [InlineData(1_234_567, 0, "1M")]
    [InlineData(-12_345, 0, "-12,345")]
    [InlineData(1e27, 0, "1S")]
    [InlineData(1e30, 0, "1AA")]
    [InlineData(1e33, 0, "1AB")]
    [InlineData(1_234_567, 1, "1,235K")]
    [InlineData(1_234_567, 3, "1,235K")]
    [InlineData(12_345, 1, "12,345")]
    public void Large_amounts_are_shortened_and_a_cut_keeps_a_whole_group_more(double value, int cutLength, string text)
    {
        using var bench = Runs.In("en-US");
        Assert.Equal(text, value.ToFormat(cutLength: cutLength));
    }

    [Fact]
    public void Maps_merge_by_key_and_lists_by_position()
    {
        Map map = new() { ["a"] = new Map { ["x"] = 1 }, ["list"] = new Items { 1, null }, ["kept"] = new Map() };
        Map other = new() { ["a"] = new Map { ["y"] = 2 }, ["list"] = new Items { null, 5, 6 }, ["kept"] = 0, ["b"] = 3 };
        // In the list, a null on either side gives way to the other's value, and the surplus 6 is
        // appended. The map under "kept" is not replaced by a plain 0.
        ObjectConvert.replaceValue(ref map, other);
        Assert.Equal("""{"a":{"x":1,"y":2},"list":[1,5,6],"kept":{},"b":3}""", JsonFormat.Mapper.Write(map));

        Items maps = [new Map { ["a"] = 1, ["z"] = 0 }];
        // Position 0 merges into the existing map, the text is dropped for not being a map, and
        // the third element is appended.
        var merged = maps.addList([new Map { ["a"] = 2 }, "no map", new Map { ["c"] = 4 }]);
        Assert.Equal("""[{"a":2,"z":0},{"c":4}]""", JsonFormat.Mapper.Write(merged));
    }

    [Fact]
    public void Methods_are_found_by_name_and_arguments()
    {
        List<int> list = [];
        ObjectConvert.invokeMethod(list, "Add", 3);
        // No Add takes a string, so the call does nothing and does not throw.
        ObjectConvert.invokeMethod(list, "Add", "no such overload");
        Assert.Equal([3], list);

        // Clear returns nothing and cannot serve as a Func<int>, which gives null. As an Action it
        // comes back bound to this list.
        Assert.Null(ObjectConvert.getDelegate<Func<int>>(list, "Clear"));
        ObjectConvert.getDelegate<Action>(list, "Clear")!();
        Assert.Empty(list);
    }
}
