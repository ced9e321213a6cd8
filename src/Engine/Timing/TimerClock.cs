namespace SandSort.Engine;

/// <summary>What a delayed task counts: scaled game seconds, unscaled seconds, or frames.</summary>
internal enum TimerClock { GameTime, RealTime, Frames }
