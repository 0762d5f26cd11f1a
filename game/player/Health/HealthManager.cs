using Engine;

namespace Game;

/// <summary>
/// Whole-number health between 0 and a maximum, with damage, death and restore events. Falls hurt the
/// player through it; it is separate from the round's lives, which only the jump scares take.
/// </summary>
public sealed class HealthManager : Behaviour
{
    int _health;
    public int maxHealth = 100;
    public readonly GameEvent OnDeath = new();
    public readonly GameEvent OnDamage = new();
    public readonly GameEvent OnRestore = new();

    /// <summary>Kept within 0 and the maximum; writing raises no event.</summary>
    public int Health
    {
        get => _health;
        set => _health = value < 0 ? 0 : Math.Min(value, Full);
    }

    int Full => Math.Max(0, maxHealth);

    protected override void OnCreate() => _health = Full;

    /// <summary>Takes damage (a negative amount heals); a holder already at 0 takes none.</summary>
    public void Damage(int amount)
    {
        if (_health <= 0) return;
        // Worked out wide so a huge amount either way cannot wrap around.
        long result = (long)_health - amount;
        Health = (int)Math.Clamp(result, int.MinValue, int.MaxValue);
        OnDamage.Invoke();
        // A damage listener may have healed the holder.
        if (_health <= 0) OnDeath.Invoke();
    }

    public void RestoreHealth()
    {
        _health = Full;
        OnRestore.Invoke();
    }
}
