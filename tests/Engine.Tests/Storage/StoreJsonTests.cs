/*
 * Compares the generated serializer code with reflection on the same values, and checks when the
 * fallback to reflection is taken. StoreJson.Create builds the options around a given resolver, so
 * the two sides differ in the source of their type metadata. GeneratedFirstTypeInfo reports
 * through ReflectionUsed whether the fallback was needed.
 */
using System.Text.Json;
using System.Text.Json.Nodes;
using System.Text.Json.Serialization.Metadata;

namespace SandSort.Engine.Tests.Storage;

/// <summary>The stores' generated JSON code writes and reads exactly what reflection did, so every stored file stays the same.</summary>
public sealed class StoreJsonTests
{
    private static readonly JsonSerializerOptions Reflection = StoreJson.Create(new DefaultJsonTypeInfoResolver());

    public static TheoryData<object> PlainValues => new()
    {
        0, -7, int.MaxValue, 1L << 40,
        0.3f, -1.5e-8f, float.NaN, float.NegativeInfinity, 0.1, double.PositiveInfinity,
        true, false,
        "", "Step_3", "ünïcødé \"quoted\" <tag> & \n\t",
        new[] { 3, 1, 2 }, new List<int>(), new List<int> { -1, 0 }, new List<string> { "a", "" },
    };

    [Theory]
    [MemberData(nameof(PlainValues))]
    public void A_plain_value_is_written_and_read_as_reflection_does(object value)
    {
        var type = value.GetType();
        var written = JsonSerializer.Serialize(value, type, StoreJson.Options);
        var node = JsonSerializer.SerializeToNode(value, type, StoreJson.Options);

        Assert.Equal(JsonSerializer.Serialize(value, type, Reflection), written);
        Assert.Equal(JsonSerializer.SerializeToNode(value, type, Reflection)!.ToJsonString(Reflection), node!.ToJsonString(StoreJson.Options));
        // Both results are written out again by the same reflection options, so lists, arrays and
        // NaN can all be compared as text.
        Assert.Equal(
            JsonSerializer.Serialize(JsonSerializer.Deserialize(written, type, Reflection), type, Reflection),
            JsonSerializer.Serialize(JsonSerializer.Deserialize(written, type, StoreJson.Options), type, Reflection));
        // Without this check a type that fell back to reflection would match itself and prove
        // nothing.
        Assert.Same(EngineStoreJson.Default, StoreJson.Options.GetTypeInfo(type).OriginatingResolver);
    }

    [Fact]
    public void Warming_up_and_plain_values_build_no_reflection_metadata()
    {
        // A resolver of its own keeps other tests from setting the ReflectionUsed flag checked at
        // the end.
        var types = new GeneratedFirstTypeInfo(EngineStoreJson.Default);
        var options = StoreJson.Create(types);

        SaveStore.WarmUp(options);
        _ = JsonSerializer.SerializeToNode(new JsonObject { ["a"] = 1 }, options)!.ToJsonString(options);
        _ = JsonSerializer.Deserialize<float>("\"NaN\"", options);

        Assert.False(types.ReflectionUsed);
    }

    [Fact]
    public void A_type_no_generated_code_lists_falls_back_to_reflection_and_one_added_later_is_used()
    {
        var types = new GeneratedFirstTypeInfo();
        var options = StoreJson.Create(types);

        // With no generated code registered, reflection has to supply the metadata for this list.
        Assert.Equal([1], JsonSerializer.Deserialize<List<int>>(JsonSerializer.Serialize(new List<int> { 1 }, options), options));
        Assert.True(types.ReflectionUsed);
        types.Add(EngineStoreJson.Default);
        // Repeats the line above, as adding the same resolver twice must still leave it working.
        types.Add(EngineStoreJson.Default);
        // Asks for a type not used so far, because options cache metadata per type and List<int>
        // already has its reflection version.
        Assert.Same(EngineStoreJson.Default, options.GetTypeInfo(typeof(int[])).OriginatingResolver);
    }
}
