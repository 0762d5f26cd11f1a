namespace Game;

/// <summary>Raised when an on-screen button is released.</summary>
public sealed class ButtonUp : UIButtonEvent { }
