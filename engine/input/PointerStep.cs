using System.Numerics;

namespace Engine;

/// <summary>One change of the pointer within a frame: where it moved to, or which button went down or up where.</summary>
internal readonly record struct PointerStep(PointerStepKind Kind, Vector2 Position, int Button);
