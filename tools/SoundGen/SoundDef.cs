namespace Velmora.Tools.SoundGen;

/// <summary>One sound: its key (also its file name), what it is for, its length and how to make it.</summary>
public sealed record SoundDef(string Key, string Use, float Seconds, Action<Synth> Make, float Cutoff = 9000f);
