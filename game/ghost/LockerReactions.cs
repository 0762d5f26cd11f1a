using System.Numerics;
using Engine;

namespace Game;

/// <summary>
/// How a locker answers what happens to it: the doors creak open and shut, jolt and boom under each blow,
/// thud when held, glow while under the aim, and the wardrobe falls apart into planks when it breaks.
/// Sits after the locker on the same object, so it sees each physics step's result.
/// </summary>
public sealed class LockerReactions : Behaviour
{
    public v_SystemLocker? Locker;
    public AudioSource? Voice;
    public Transform[] Doors = [];
    public Outline[] Highlight = [];
    /// <summary>The planks left where the wardrobe stood; a separate object, hidden until it breaks.</summary>
    public SceneObject? Debris;

    float lastHealth = float.NaN;
    bool broken;

    public void Door() => Play(HidingSounds.Door());

    public void Select(bool on)
    {
        foreach (var outline in Highlight) if (outline != null) outline.Enabled = on;
    }

    protected override void OnFixedStep()
    {
        if (Locker == null || broken) return;
        float health = Locker.DarahLocker;
        if (float.IsNaN(lastHealth)) lastHealth = health;
        if (health < lastHealth) Blow();
        else if (health > lastHealth) Play(HidingSounds.Hold());
        lastHealth = health;
        if (health <= 0f) Break();
    }

    void Blow()
    {
        Play(HidingSounds.Blow());
        for (int i = 0; i < Doors.Length; i++)
        {
            var leaf = Doors[i];
            if (leaf == null) continue;
            Tween.Kill(leaf);
            leaf.LocalRotation = Mathx.Euler(0f, i % 2 == 0 ? -5f : 5f, 0f);
            Tween.LocalRotate(leaf, Vector3.Zero, 0.18f);
        }
    }

    void Break()
    {
        broken = true;
        // The locker's own source goes with it: the sound manager carries the crash.
        if (KumpulanSuara.instance != null) KumpulanSuara.instance.Panggil_Suara_Custom(HidingSounds.Splinter());
        if (Debris != null) Debris.SetActive(true);
        ScreenEffects.Shake(0.6f, 300f);
    }

    void Play(AudioClip clip)
    {
        if (Voice != null) Voice.PlayOneShot(clip);
    }
}
