namespace Engine;

/// <summary>Asks the player to rate the game. <see cref="Finished"/> comes on a later frame: true when the prompt was shown.</summary>
public interface IRatePrompt
{
    void Request();
    event Action<bool>? Finished;
}
