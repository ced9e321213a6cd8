namespace SandSort.Game.Services.Sdk.Singleton;

/// <summary>Raised when a second instance of a <see cref="Singleton{T}"/> is constructed.</summary>
public sealed class SingletonException(string message) : Exception(message);
