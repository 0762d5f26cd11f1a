using Engine;

namespace Game;

/// <summary>
/// Holds a round still while the death screen shows: the clock, the ghost and the scares wait behind it
/// (time scale 0, as behind an advert) until the player rises again. A level left from the death screen
/// gives the next one its time back. It finds the player's health and the death screen's respawn button.
/// </summary>
public sealed class DeathPause : Behaviour
{
    float before = 1f;
    bool holding;

    protected override void OnStart()
    {
        var player = SceneObject.FindWithTag("Player");
        var health = player == null ? null : player.GetComponent<HealthManager>();
        var screen = SceneObject.FindFirst<PlayerDeathUI>(true);
        if (health == null || screen == null || screen.respawnButton == null) return;
        health.OnDeath.AddListener(Hold);
        screen.respawnButton.OnButtonDown!.AddListener(Release);
    }

    public void Hold()
    {
        if (holding) return;
        before = Time.TimeScale;
        Time.TimeScale = 0f;
        holding = true;
    }

    public void Release()
    {
        if (!holding) return;
        Time.TimeScale = before;
        holding = false;
    }

    protected override void OnDestroy() => Release();
}
