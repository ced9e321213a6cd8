namespace SandSort.Game.Services.Server.Client;

/// <summary>An answer longer than the transport's bound; it is not read further.</summary>
public sealed class AnswerTooLargeException(int limit) : IOException($"the answer is larger than {limit} bytes");
