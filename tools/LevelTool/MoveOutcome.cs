using Core.Level;

namespace Velmora.Tools.LevelTool;

/// <summary>One swipe from a state: its result and the state it leads to.</summary>
internal readonly record struct MoveOutcome(int DirectionIndex, MovementResult Result, BoardState Next);
