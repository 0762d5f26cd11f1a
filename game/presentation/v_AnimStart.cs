using Engine;

namespace Game;

/// <summary>A name an animation state can carry; entering the state does nothing with it.</summary>
public sealed class v_AnimStart : StateBehaviour
{
    public string NamaEvent = "";
}
