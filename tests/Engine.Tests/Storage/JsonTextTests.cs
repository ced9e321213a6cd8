/*
 * Pins down what JsonText accepts. ParseObject and ParseDocument must both refuse duplicate keys,
 * trailing text, trailing commas, excess depth and empty input, but they differ on roots that are
 * not objects. The last tests check that accepted text keeps its content and can be edited.
 */
using System.Text.Json;

namespace SandSort.Engine.Tests.Storage;

public sealed class JsonTextTests
{
    /// <summary>
    /// One level past the limit; the list below wraps it in an object so that ParseObject cannot
    /// refuse it just for having an array as its root.
    /// </summary>
    private static readonly string TooDeep = new string('[', JsonText.MaxDepth + 1) + new string(']', JsonText.MaxDepth + 1);

    /// <summary>
    /// In the second entry the escape stands for the letter a, so the duplicate shows up only once
    /// names are decoded.
    /// </summary>
    public static TheoryData<string> Refused => new()
    {
        """{"a": 1, "a": 2}""",
        """{"a": 1, "\u0061": 2}""",
        """{"a": {"b": 1, "c": 2, "b": 3}}""",
        """{"list": [{"x": 1}, {"y": 1, "y": 2}]}""",
        """[{"k": 1, "k": 1}]""",
        """{"a": 1} x""",
        """{"a": 1,}""",
        "{\"a\": " + TooDeep + "}",
        "",
    };

    [Theory]
    [MemberData(nameof(Refused))]
    public void Bad_text_is_refused_by_both_readers(string text)
    {
        Assert.ThrowsAny<JsonException>(() => JsonText.ParseObject(text));
        Assert.ThrowsAny<JsonException>(() => { using var _ = JsonText.ParseDocument(text); });
    }

    [Theory]
    [InlineData("[1, 2]")]
    [InlineData("null")]
    [InlineData("\"text\"")]
    public void A_root_that_is_not_an_object_is_refused_as_an_object_but_read_as_a_document(string text)
    {
        Assert.ThrowsAny<JsonException>(() => JsonText.ParseObject(text));
        using var document = JsonText.ParseDocument(text);
        Assert.NotEqual(JsonValueKind.Undefined, document.RootElement.ValueKind);
    }

    [Fact]
    public void The_same_key_in_different_objects_and_a_key_differing_only_in_case_are_kept()
    {
        var root = JsonText.ParseObject("""{"a": {"v": 1}, "b": {"v": 2}, "A": [{"v": 3}, {"v": 4}], "list": [1, 1]}""");

        Assert.Equal(1, root["a"]!["v"]!.GetValue<int>());
        Assert.Equal(2, root["b"]!["v"]!.GetValue<int>());
        Assert.Equal(4, root["A"]![1]!["v"]!.GetValue<int>());
        Assert.Equal(2, root["list"]!.AsArray().Count);
    }

    [Fact]
    public void An_object_read_from_text_stays_whole_and_can_be_changed()
    {
        var root = JsonText.ParseObject("""{"name": "sand", "n": 3, "inner": {"deep": [true, null]}}""");
        root["n"] = 4;
        root.Remove("name");

        // Assigning to an existing key keeps its position, so n still comes before inner.
        Assert.Equal("""{"n":4,"inner":{"deep":[true,null]}}""", root.ToJsonString());
    }
}
