using Engine;
using Game;

namespace Game.Tests.Items;

/// <summary>A test target that counts the hits it takes.</summary>
public sealed class Damageable : Behaviour, IDamageable
{
    public readonly List<int> hits = new();
    public void Damage(int value) => hits.Add(value);
}

/// <summary>A test interactable that counts its uses.</summary>
public sealed class Usable : Behaviour, IInteractable
{
    public int uses;
    public void Interact() => uses++;
}
