namespace Engine;

/// <summary>What a tween drives.</summary>
internal enum TweenKind { Move, LocalMove, Rotate, LocalRotate, Scale, LookAtY, Value }
