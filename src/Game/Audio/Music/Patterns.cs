namespace SandSort.Game.Audio.Music;

/// <summary>How the bass moves under each chord.</summary>
public enum BassPattern { Whole, RootFifth, Walking, Pulse }

/// <summary>How chord tones are broken into an accompaniment figure.</summary>
public enum ArpeggioPattern { None, UpEighths, UpDownSixteenths, Broken, Ostinato }
