/*
 * Checks how records turn into JSON and back. JsonFormat.Fields and JsonFormat.Mapper are the two
 * forms, and records that both can read are run through both in one loop. The nested Reply has
 * public fields with defaults and a computed property, which is enough to tell the forms apart.
 */
using Carrom.Framework.Core.Collections;
using Carrom.Framework.Core.Records;
using Carrom.Framework.Core.Storage;

namespace Carrom.Tests.Framework.Core;

public sealed class RecordTests
{
    [Fact]
    public void Field_json_holds_fields_alone_and_the_mapper_properties_too()
    {
        // ErrorCode is set but must show up in neither text.
        var record = new Reply { mName = "<राज & \"Jo\">", ErrorCode = 5 };

        // Hindi letters, angle brackets and the ampersand stay as they are, quotes are escaped,
        // and the enum is written as its number, 2 for Tuesday.
        Assert.Equal("""{"mName":"<राज & \"Jo\">","mDay":2}""", record.Serialization());
        Assert.Equal("""{"Length":12,"mName":"<राज & \"Jo\">","mDay":2}""", record.Serialization2());
    }

    [Fact]
    public void Null_missing_and_unknown_members_leave_the_defaults()
    {
        var record = QJModelBase.Create<Reply>("""{"mName":null,"other":[1]}""")!;

        Assert.Equal(("nobody", DayOfWeek.Tuesday), (record.mName, record.mDay));
    }

    [Fact]
    public void Value_records_keep_their_wire_names_in_both_forms()
    {
        const string list = """{"mError":3,"mType":1,"mValue":[{"mKey":"a","mValue":"b"}]}""";
        foreach (var format in new[] { JsonFormat.Fields, JsonFormat.Mapper })
        {
            Assert.Equal(list, format.Write(format.Read<QJArray<QJDictionary>>(list)));
            Assert.Equal(0, format.Read<QJArray<int>>("""{"mValue":null}""")!.Count);
            Assert.Equal(7, format.Read<QJIntValue>("""{"mValue":7}""")!.Value);
            Assert.Equal("""{"mError":0,"mValue":""}""", format.Write(format.Read<QJStringValue>("{}")));
        }
    }

    [Fact]
    public void A_stored_dictionary_keeps_the_last_of_a_repeated_key_and_ignores_uneven_arrays()
    {
        var map = new QJSerializableDictionary<string, int> { m_keys = ["a", "b", "a"], m_values = [1, 2, 3] };
        map.OnAfterDeserialize();
        // Loading moves the arrays into the map and drops them. OnBeforeSerialize builds them
        // again, now with one entry per key.
        Assert.Null(map.m_keys);
        map.OnBeforeSerialize();
        Assert.Equal(["a", "b"], map.m_keys!);
        Assert.Equal([3, 2], map.m_values);

        // Two keys now face one value, so loading must leave the map as it was.
        map.m_values = [9];
        map.OnAfterDeserialize();
        Assert.Equal(3, map["a"]);
    }

    private sealed class Reply : QJModelBase
    {
        public string mName = "nobody";
        public DayOfWeek mDay = DayOfWeek.Tuesday;

        public int Length => mName.Length;
    }
}
