namespace Velmora.Tools.LevelTool;

/// <summary>
/// A point of play: where the unit stands, which enemies and boosters have acted, and the player's number.
/// The rules depend on nothing else, so equal states have equal futures.
/// </summary>
internal readonly record struct BoardState(int X, int Y, ulong Interacted, int Number);
