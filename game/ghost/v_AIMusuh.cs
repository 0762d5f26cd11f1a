using System.Numerics;
using Engine;

namespace Game;

/// <summary>
/// The ghost, as far as the round needs it until the ghost's own behaviour lands: the chosen ghost
/// number, which model shows, the walking speed and the stay range. It stands where it is put and hides
/// itself when its stay runs out.
/// </summary>
public sealed class v_AIMusuh : Behaviour
{
    /// <summary>The chosen ghost; every per-ghost list of the game is indexed by it.</summary>
    public static int IDHantu;

    public SceneObject[] ObjHantu = [];
    public Vector2 LamaDurasi = new(10, 18);

    float TargetLama = 999f;
    float s;
    bool init;

    /// <summary>The walking speed the difficulty set; handed to the nav agent once the chase exists.</summary>
    public float Speed { get; private set; }
    public float StayTime => TargetLama;

    protected override void OnEnable()
    {
        s = 0f;
        TargetLama = Rand.Range(LamaDurasi.X, LamaDurasi.Y);
        if (!init && IDHantu >= 0 && IDHantu < ObjHantu.Length)
        {
            foreach (var model in ObjHantu) if (model != null) model.SetActive(false);
            if (ObjHantu[IDHantu] != null) ObjHantu[IDHantu].SetActive(true);
            init = true;
        }
    }

    protected override void OnFrame()
    {
        if (s >= TargetLama) return;
        s += Time.DeltaTime;
        if (s >= TargetLama)
        {
            s = 0f;
            SceneObject.SetActive(false);
            Log.Info("Musuh Ilang");
        }
    }

    public void v_SetLamaMusuh(Vector2 Lama)
    {
        LamaDurasi = Lama;
        TargetLama = Rand.Range(Lama.X, Lama.Y);
    }

    public void v_SetSpeedMusuh(float Speed) => this.Speed = Speed;
}
