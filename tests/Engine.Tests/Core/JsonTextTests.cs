/*
 * Pins down what JsonText accepts, refuses and writes. ParseObject takes text holding exactly one
 * object and gives its members in file order, or throws JsonTextException; WriteObject puts stored
 * values into a stream as UTF-8. The last test joins the two by writing values and parsing them
 * again.
 */
using Engine;

namespace Engine.Tests.Core;

/// <summary>The stores' own JSON: what a save or preference file may hold, what is refused as damage, and what is written.</summary>
public class JsonTextTests
{
    [Theory]
    [InlineData("{}", "")]
    [InlineData(" \r\n\t{ } \n", "")]
    [InlineData("""{"a":1,"b":-0.5e+3,"c":"x\"\\\/\n\u00e9\ud83d\ude00","d":true,"e":null}""", "a=1 b=-0.5e+3 c=x\"\\/\né😀 d=true e=null")]
    [InlineData("""{"a":{"b":[1,{"c":[]}],"b2":{}},"z":[ 1 , "2" ]}""", """a={"b":[1,{"c":[]}],"b2":{}} z=[ 1 , "2" ]""")]
    [InlineData("""{"KoinZembo":1e300,"x":0,"y":-0}""", "KoinZembo=1e300 x=0 y=-0")]
    public void A_file_of_one_object_reads_key_by_key_in_its_order(string text, string expected)
    {
        var members = JsonText.ParseObject(text);
        // Text is used where the value is a string, giving it with its escapes decoded. Other
        // values fall back to their raw JSON, which is why 1e300, -0 and the spaces inside the
        // array come out just as they were typed.
        Assert.Equal(expected, string.Join(" ", members.Select(m => $"{m.Key}={m.Value.Text ?? m.Value.Json}")));
    }

    [Theory]
    [InlineData("")]
    [InlineData("   ")]
    [InlineData("\0\0\0\0")]
    [InlineData("null")]
    [InlineData("[1, 2]")]
    [InlineData("7")]
    [InlineData("{ broken")]
    [InlineData("""{"a":1,"a":2}""")]
    [InlineData("""{"a":{"b":1,"b":2}}""")]
    [InlineData("""{"a":1,}""")]
    [InlineData("""{"a":[1,]}""")]
    [InlineData("""{"a":1} // note""")]
    [InlineData("""{"a":1}{}""")]
    [InlineData("""{'a':1}""")]
    [InlineData("""{"a":01}""")]
    [InlineData("""{"a":1.}""")]
    [InlineData("""{"a":.5}""")]
    [InlineData("""{"a":1e}""")]
    [InlineData("""{"a":+1}""")]
    [InlineData("""{"a":NaN}""")]
    [InlineData("""{"a":tru}""")]
    [InlineData("""{"a":"\x"}""")]
    [InlineData("""{"a":"\u12"}""")]
    [InlineData("{\"a\":\"line\nbreak\"}")]
    [InlineData("""{"a":"open}""")]
    [InlineData("""{"a" 1}""")]
    public void Anything_else_is_refused_as_damage(string text)
    {
        Assert.Throws<JsonTextException>(() => JsonText.ParseObject(text));
    }

    [Fact]
    public void Nesting_is_refused_past_sixty_four_levels()
    {
        // The outer object counts as one level, so depth 64 is that object plus 63 arrays, and 65
        // is the first depth refused.
        static string Nested(int depth) => "{\"a\":" + new string('[', depth - 1) + new string(']', depth - 1) + "}";
        Assert.Single(JsonText.ParseObject(Nested(64)));
        Assert.Throws<JsonTextException>(() => JsonText.ParseObject(Nested(65)));
    }

    [Fact]
    public void What_is_written_reads_back_the_same_and_one_key_a_line()
    {
        var values = new Dictionary<string, StoredValue>
        {
            ["KoinZembo"] = StoredValue.Of(1234567),
            ["Sensitif"] = StoredValue.Of(0.1f),
            ["Nama \"kutip\""] = StoredValue.Of("baris\nbaru\t\u0001 é\\"),
            ["kept"] = JsonText.ParseObject("""{"kept":{"x":[1,2]}}""")[0].Value,
        };
        using var stream = new MemoryStream();
        JsonText.WriteObject(stream, values);
        string text = System.Text.Encoding.UTF8.GetString(stream.ToArray());

        // The layout is fixed to bare \n line ends and two spaces of indent, and 0.1f must come
        // out as 0.1 without the extra digits of its double value.
        Assert.StartsWith("{\n  \"KoinZembo\": 1234567,\n  \"Sensitif\": 0.1,\n", text);
        Assert.EndsWith("\n}", text);
        var back = JsonText.ParseObject(text);
        // Keys are compared in order as well as content, so the writer must keep the dictionary's
        // enumeration order.
        Assert.Equal(values.Keys, back.Select(m => m.Key));
        // Comparing raw JSON also covers the nested "kept" value, which has to pass through
        // unchanged.
        Assert.Equal(values.Values.Select(v => v.Json), back.Select(m => m.Value.Json));
        Assert.Equal("baris\nbaru\t\u0001 é\\", back[2].Value.Text);
        // The number is read as a double, and narrowing it must give back the very float that was
        // stored.
        Assert.True(back[1].Value.TryNumber(out double f) && (float)f == 0.1f);

        using var empty = new MemoryStream();
        // With no members the braces stay together, without the line break that a filled object
        // has.
        JsonText.WriteObject(empty, []);
        Assert.Equal("{}", System.Text.Encoding.UTF8.GetString(empty.ToArray()));
    }
}
