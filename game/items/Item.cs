using Engine;

namespace Game;

/// <summary>Marks a scene object as carrying an item definition (a world model of it).</summary>
public sealed class Item : Component
{
    public ItemObject? item;
}
