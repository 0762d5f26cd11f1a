/*
 * Subscribes to the HealthManager's damage and death events at start, so damage redraws the bar
 * and death starts the controller's ragdoll fall. The controller calls UpdateEnemyHealthUI itself
 * after a respawn.
 */
using Engine;

namespace Game;

/// <summary>Joins the enemy's health to its bar over its head and to its fall.</summary>
public sealed class EnemyStats : Behaviour
{
    public WorldHealthBar? healthBar;
    EnemyController? _controller;
    HealthManager? _healthManager;

    protected override void OnStart()
    {
        _healthManager = GetComponent<HealthManager>();
        _healthManager!.OnDamage.AddListener(UpdateEnemyHealthUI);
        _healthManager.OnDeath.AddListener(Kill);
        _controller = GetComponent<EnemyController>();
        UpdateEnemyHealthUI();
    }

    public void UpdateEnemyHealthUI()
    {
        var health = _healthManager!;
        // A maximum of zero gives an empty bar instead of a division by zero; 50 of 200 gives
        // 0.25.
        healthBar!.Value = health.maxHealth > 0 ? (float)health.Health / health.maxHealth : 0f;
    }

    public void Kill()
    {
        _controller!.dead = true;
        _controller.KillEnemy();
    }
}
