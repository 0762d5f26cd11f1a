namespace Game;

/// <summary>How the player controls the game: on-screen touch controls or keyboard and mouse.</summary>
public enum InputMode
{
    MobileTouch = 0,
    MouseAndKeyboard = 1,
}
