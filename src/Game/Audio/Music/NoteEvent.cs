namespace SandSort.Game.Audio.Music;

/// <summary>One note of a composed loop: when (in beats), how long it is held, which pitch and how loud.</summary>
public readonly record struct NoteEvent(MusicPart Part, double Beat, double Length, int Midi, float Velocity);
