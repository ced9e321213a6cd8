namespace SandSort.Game.Audio.Music;

/// <summary>The voices of an arrangement.</summary>
public enum MusicPart { Pad, Bass, Arpeggio, Melody, Counter, Kick, Shaker }
