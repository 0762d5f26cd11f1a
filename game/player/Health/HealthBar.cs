/*
 * Looks up the tagged player's HealthManager on creation, subscribes to its damage and restore
 * events on start, and redraws from its current values each time.
 */
using Engine;

namespace Game;

/// <summary>The player's health as a bar and a number, redrawn on every hit and restore.</summary>
public sealed class HealthBar : Behaviour
{
    HealthManager? _healthManager;
    Slider? _healthBarSlider;
    public Text? healthcoutner;

    protected override void OnCreate()
    {
        var player = SceneObject.FindWithTag("Player");
        _healthManager = player == null ? null : player.GetComponent<HealthManager>();
    }

    protected override void OnStart()
    {
        _healthBarSlider = GetComponent<Slider>();
        var health = _healthManager!;
        health.OnDamage.AddListener(UpdatePlayerHealthUI);
        health.OnRestore.AddListener(UpdatePlayerHealthUI);
        // HealthManager fills its health at creation without raising an event, so the first draw
        // happens here.
        UpdatePlayerHealthUI();
    }

    public void UpdatePlayerHealthUI()
    {
        var health = _healthManager!;
        if (health.maxHealth <= 0)
        {
            Log.Error($"Health bar: maxHealth {health.maxHealth} is not above 0; the bar is not drawn");
            return;
        }
        // The cast prevents integer division: 75 of 100 gives 0.75, where whole numbers would give
        // 0.
        _healthBarSlider!.Value = (float)health.Health / health.maxHealth;
        healthcoutner!.Value = health.Health.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }
}
