using System.Numerics;
using Engine;

namespace Game;

/// <summary>Turns its object smoothly to <see cref="TargetRot"/> (by the short way round) with a sound.</summary>
public sealed class v_AnimasiRotasi : Behaviour
{
    public float LamaAnimasi = 1f;
    /// <summary>The local orientation to turn to, as Euler angles in degrees.</summary>
    public Vector3 TargetRot;
    public AudioClip? ClipSuara;

    public void v_AnimRotasi()
    {
        Tween.LocalRotate(Transform, TargetRot, LamaAnimasi);
        var sound = KumpulanSuara.instance;
        if (sound != null && ClipSuara != null) sound.Panggil_Suara_Custom(ClipSuara);
    }
}
