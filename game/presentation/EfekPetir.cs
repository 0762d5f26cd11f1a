using System.Numerics;
using Engine;

namespace Game;

/// <summary>
/// Lightning: at random intervals drawn from <see cref="RentanWaktu"/> the screen flashes, the view
/// shakes a moment and a thunder clip plays. The key 3 strikes at once. <see cref="OnPetir"/> lets the
/// level light its rooms with the flash.
/// </summary>
public sealed class EfekPetir : Behaviour
{
    public const float LamaKilat = 0.2f;

    /// <summary>Seconds between strikes: x the shortest, y the longest.</summary>
    public Vector2 RentanWaktu = new(8f, 20f);
    public AudioClip[] ClipPetir = [];
    /// <summary>Raised at every strike, after the flash and the thunder.</summary>
    public GameEvent OnPetir = new();

    float AcakWaktu;
    float s;

    /// <summary>The interval now drawn, and the seconds gathered since the last strike.</summary>
    public float Interval => AcakWaktu;
    public float SinceLast => s;

    protected override void OnStart() => AcakWaktu = Rand.Ambient.Range(RentanWaktu.X, RentanWaktu.Y);

    protected override void OnFrame()
    {
        s += Time.DeltaTime;
        if (s > AcakWaktu) v_Suara();
        if (Input.GetKeyDown(Key.Alpha3)) v_Suara();
    }

    /// <summary>One strike.</summary>
    public void v_Suara()
    {
        AcakWaktu = Rand.Ambient.Range(RentanWaktu.X, RentanWaktu.Y);
        s = 0f;
        ScreenEffects.Flash(LamaKilat);
        ScreenEffects.Shake(LamaKilat);
        // The index is drawn even with no clips, so a strike always takes the same draws.
        int i = Rand.Ambient.Range(0, ClipPetir.Length);
        var sound = KumpulanSuara.instance;
        if (sound != null && ClipPetir.Length > 0) sound.Panggil_Suara_Custom(ClipPetir[i]);
        OnPetir.Invoke();
    }
}
