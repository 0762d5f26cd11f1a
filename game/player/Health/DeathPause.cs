using Engine;

namespace Game;

/// <summary>
/// Holds the game still while the death screen shows: the round's clock, the ghost and the scares wait
/// behind it (time scale 0, as behind an advert) until the player rises again. A level left from the
/// death screen gives the next one its time back.
/// </summary>
public sealed class DeathPause : Behaviour
{
    public UIButton? respawnButton;

    float before = 1f;
    bool holding;

    protected override void OnStart()
    {
        var player = SceneObject.FindWithTag("Player");
        var health = player == null ? null : player.GetComponent<HealthManager>();
        if (health == null || respawnButton == null) return;
        health.OnDeath.AddListener(Hold);
        respawnButton.OnButtonDown!.AddListener(Release);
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
