namespace Game;

/// <summary>Something weapons can hurt.</summary>
public interface IDamageable
{
    void Damage(int value);
}
