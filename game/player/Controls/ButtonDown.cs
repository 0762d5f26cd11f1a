namespace Game;

/// <summary>Raised when an on-screen button is pressed.</summary>
public sealed class ButtonDown : UIButtonEvent { }
