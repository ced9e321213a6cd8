using System.Text.Json;
using System.Text.Json.Serialization.Metadata;

namespace SandSort.Engine;

/// <summary>
/// Type information for JSON from generated code first: the generated resolvers given so far, in order, and for a
/// type none of them lists the reflection resolver, made only when first needed (so a caller whose types are all
/// listed never builds reflection metadata, and any other type still works). Adding is safe on any thread; options
/// that have already used a type keep the information they got for it (both kinds read and write the same JSON).
/// </summary>
public sealed class GeneratedFirstTypeInfo : IJsonTypeInfoResolver
{
    private readonly Lazy<DefaultJsonTypeInfoResolver> _reflection = new(() => new DefaultJsonTypeInfoResolver());
    private IJsonTypeInfoResolver[] _generated;

    public GeneratedFirstTypeInfo(params IJsonTypeInfoResolver[] generated) => _generated = [.. generated];

    /// <summary>Whether some type was left to reflection.</summary>
    public bool ReflectionUsed => _reflection.IsValueCreated;

    public void Add(IJsonTypeInfoResolver resolver)
    {
        ArgumentNullException.ThrowIfNull(resolver);
        while (true)
        {
            var known = Volatile.Read(ref _generated);
            if (Array.IndexOf(known, resolver) >= 0) return;
            if (Interlocked.CompareExchange(ref _generated, [.. known, resolver], known) == known) return;
        }
    }

    public JsonTypeInfo? GetTypeInfo(Type type, JsonSerializerOptions options)
    {
        foreach (var resolver in Volatile.Read(ref _generated))
            if (resolver.GetTypeInfo(type, options) is { } info) return info;
        return _reflection.Value.GetTypeInfo(type, options);
    }
}
