namespace SandSort.TestKit;

/// <summary>A test logged errors it did not expect; the message lists them.</summary>
public sealed class UnexpectedLogException(IReadOnlyList<string> errors)
    : Exception($"the test logged {errors.Count} unexpected error(s) (call ExpectErrors() or check Errors if they are meant):\n  "
        + string.Join("\n  ", errors.Take(10)));
