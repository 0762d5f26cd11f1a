namespace Engine;

/// <summary>
/// Asks the player to rate the game. <see cref="Request"/> shows the prompt only when
/// <see cref="CanShow"/> allows it (not rated yet, not already asked this session); <see cref="ForceShow"/>
/// shows it regardless. <see cref="Finished"/> comes on a later frame: true when the player chose to rate.
/// </summary>
public interface IRatePrompt
{
    bool CanShow { get; }
    bool IsShowing { get; }
    void Request();
    void ForceShow();
    event Action<bool>? Finished;
}
