namespace Engine;

/// <summary>Clips the object's children to its rect when drawn, and keeps pointers outside it from reaching them.</summary>
public sealed class Mask : UiBehaviour
{
}
