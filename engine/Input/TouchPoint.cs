using System.Numerics;

namespace Engine;

/// <summary>A raw finger reported by an input source; the engine derives phases and deltas from successive frames.</summary>
public readonly record struct TouchPoint(int FingerId, Vector2 Position, bool Canceled = false);
