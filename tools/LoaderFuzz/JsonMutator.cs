/*
 * Turns a valid JSON text into one spoiled input, either by changing its UTF-8 bytes or by parsing
 * it, altering the node tree and writing it out again. Make draws a mutation kind, passes the text
 * or bytes to the matching helper, and returns the kind with the resulting bytes. One Random runs
 * through the whole call, so adding, removing or reordering a draw changes what is drawn after it.
 * The tree helpers pick their targets through Nodes and need text that parses, since
 * JsonNode.Parse throws otherwise.
 */
using System.Text;
using System.Text.Json.Nodes;

namespace SandSort.LoaderFuzz;

/// <summary>Seeded mutations of a valid JSON text: the same seed and input number always give the same input.</summary>
public sealed class JsonMutator(int seed)
{
    private static readonly string[] Tokens = ["{", "}", "[", "]", ",", ":", "\"", "null", "-", "1e999", "\\u0000", "\uFFFF", "true", "\"k\":"];

    public FuzzInput Make(string validText, int inputNumber)
    {
        var random = new Random(HashCode.Combine(seed, inputNumber));
        var kinds = Enum.GetValues<Mutation>();
        var kind = kinds[random.Next(kinds.Length)];
        var bytes = Encoding.UTF8.GetBytes(validText);
        // ReadOnlyFile lands in the last arm, where about half the inputs keep the valid bytes. An
        // empty file and a directory both carry no bytes and differ only by the kind stored beside
        // them.
        return new FuzzInput(kind, kind switch
        {
            Mutation.ByteFlip => FlipBytes(bytes, random),
            Mutation.Truncation => bytes[..random.Next(bytes.Length)],
            Mutation.Insertion => Insert(bytes, random),
            Mutation.DuplicatedKey => Text(DuplicateKey(validText, random)),
            Mutation.TypeSwap => Text(SwapType(validText, random)),
            Mutation.DeepNesting => Text(Nest(validText, random)),
            Mutation.HugeValue => Text(Huge(validText, random)),
            Mutation.EmptyFile => [],
            Mutation.DirectoryInPlace => [],
            _ => random.Next(2) == 0 ? bytes : FlipBytes(bytes, random),
        });
    }

    private static byte[] Text(string text) => Encoding.UTF8.GetBytes(text);

    private static byte[] FlipBytes(byte[] bytes, Random random)
    {
        var copy = (byte[])bytes.Clone();
        // The bound is drawn again on each pass: the first pass always runs and a fifth cannot (4
        // < 1 + 3 is false), so non-empty input gets one to four flips.
        for (var i = 0; i < 1 + random.Next(4) && copy.Length > 0; i++) copy[random.Next(copy.Length)] ^= (byte)(1 << random.Next(8));
        return copy;
    }

    private static byte[] Insert(byte[] bytes, Random random)
    {
        var at = random.Next(bytes.Length + 1);
        var extra = random.Next(3) == 0
            ? Enumerable.Range(0, 1 + random.Next(8)).Select(_ => (byte)random.Next(256)).ToArray()
            : Text(Tokens[random.Next(Tokens.Length)]);
        return [.. bytes[..at], .. extra, .. bytes[at..]];
    }

    /// <summary>Writes one member of some object a second time, with another value.</summary>
    private static string DuplicateKey(string text, Random random)
    {
        var root = JsonNode.Parse(text);
        var objects = Nodes(root).OfType<JsonObject>().Where(o => o.Count > 0).ToList();
        if (objects.Count == 0) return "{\"a\": 1, \"a\": 2}";
        var target = objects[random.Next(objects.Count)];
        var key = target.ElementAt(random.Next(target.Count)).Key;
        // Added after the key is drawn, so the marker cannot be picked itself. It lands last in
        // the object, which puts the repeat after the first: {"a":1} can become {"a":1,"a":null}.
        target["__duplicate_marker__"] = 0;
        var other = random.Next(3) switch { 0 => "7", 1 => "\"other\"", _ => "null" };
        // A JsonObject cannot hold one key twice, so the repeat is made in the text. The search
        // string has no space after the colon because ToJsonString writes compact JSON by default.
        return root!.ToJsonString().Replace("\"__duplicate_marker__\":0", JsonEscape(key) + ":" + other);
    }

    private static string JsonEscape(string key) => JsonValue.Create(key).ToJsonString();

    /// <summary>Puts a value of another kind where some value was.</summary>
    private static string SwapType(string text, Random random)
    {
        var root = JsonNode.Parse(text);
        // The root is left out because it has no parent to assign a replacement through.
        var values = Nodes(root).Where(n => n.Parent is not null).ToList();
        if (values.Count == 0) return "[]";
        var target = values[random.Next(values.Count)];
        JsonNode? replacement = random.Next(6) switch
        {
            0 => JsonValue.Create("swapped"),
            1 => JsonValue.Create(-1),
            2 => new JsonArray(1, 2),
            3 => new JsonObject { ["x"] = 1 },
            4 => JsonValue.Create(true),
            _ => null,
        };
        switch (target.Parent)
        {
            case JsonObject o: o[target.GetPropertyName()] = replacement; break;
            case JsonArray a: a[target.GetElementIndex()] = replacement; break;
        }
        return root!.ToJsonString();
    }

    private static string Nest(string text, Random random)
    {
        // Gives 65 to 104 levels, just past the default depth limit of 64 in System.Text.Json, or
        // 1,000 to 100,999.
        var depth = random.Next(2) == 0 ? 65 + random.Next(40) : 1000 + random.Next(100_000);
        var open = random.Next(2) == 0 ? "[" : "{\"a\":";
        var close = open == "[" ? "]" : "}";
        return string.Concat(Enumerable.Repeat(open, depth)) + text + string.Concat(Enumerable.Repeat(close, depth));
    }

    private static string Huge(string text, Random random)
    {
        var root = JsonNode.Parse(text);
        var values = Nodes(root).OfType<JsonValue>().ToList();
        // 1e309 is beyond the range of double and -2147483649 is one below the smallest int. The
        // string has 65,536 to 1,048,576 characters, the array 1,024 to 131,072 ones.
        string huge = random.Next(5) switch
        {
            0 => "1e309",
            1 => "99999999999999999999999999",
            2 => "-2147483649",
            3 => "\"" + new string('x', 1 << (16 + random.Next(5))) + "\"",
            _ => "[" + string.Join(',', Enumerable.Repeat("1", 1 << (10 + random.Next(8)))) + "]",
        };
        if (values.Count == 0) return huge;
        // The value is spliced in after serialising, so its literal reaches the loader exactly as
        // written here.
        var marker = "\"__huge_marker__\"";
        var target = values[random.Next(values.Count)];
        switch (target.Parent)
        {
            case JsonObject o: o[target.GetPropertyName()] = "__huge_marker__"; break;
            case JsonArray a: a[target.GetElementIndex()] = "__huge_marker__"; break;
            default: return huge;
        }
        return root!.ToJsonString().Replace(marker, huge);
    }

    /// <summary>
    /// Walks depth first, parent before children. JSON null is a C# null in this tree and is
    /// skipped. The walk is lazy, so callers copy it to a list before they change the tree.
    /// </summary>
    private static IEnumerable<JsonNode> Nodes(JsonNode? node)
    {
        if (node is null) yield break;
        yield return node;
        var children = node switch
        {
            JsonObject o => o.Select(p => p.Value),
            JsonArray a => a.AsEnumerable(),
            _ => [],
        };
        foreach (var child in children)
        foreach (var inner in Nodes(child))
            yield return inner;
    }
}
