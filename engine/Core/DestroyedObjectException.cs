namespace Engine;

/// <summary>Thrown when a destroyed object is still used; the frame loop logs it and goes on.</summary>
public sealed class DestroyedObjectException(string type)
    : InvalidOperationException($"The {type} has been destroyed but is still being used.");
