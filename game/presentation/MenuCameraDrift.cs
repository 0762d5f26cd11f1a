using System.Numerics;
using Engine;

namespace Game;

/// <summary>The menu camera's slow drift: it sways a little round its place and keeps looking at a point, as if someone stood watching.</summary>
public sealed class MenuCameraDrift : Behaviour
{
    public Vector3 Pusat;
    public Vector3 Lihat;
    public float Lebar = 0.8f;
    public float Periode = 24f;

    float waktu;

    protected override void OnFrame()
    {
        waktu += Time.DeltaTime;
        float a = waktu / Periode * MathF.Tau;
        Transform.Position = Pusat + new Vector3(MathF.Sin(a) * Lebar, MathF.Sin(a * 2f) * 0.08f, MathF.Cos(a) * Lebar * 0.3f);
        Transform.LookAt(Lihat);
    }
}
