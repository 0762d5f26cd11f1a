using Engine;

namespace Game;

/// <summary>Marks an object only the keyboard scheme uses (a key hint): the touch scheme hides it.</summary>
public sealed class v_TombolPC : Behaviour
{
}
