namespace Engine;

/// <summary>Fills the next input frame: the window reads its devices, tests follow a script.</summary>
public interface IInputSource
{
    void Fill(InputFrame frame);
}
