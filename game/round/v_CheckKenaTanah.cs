using Engine;

namespace Game;

/// <summary>A thrown object that lies on the ground becomes a throwable again and stops hurting the ghost.</summary>
public sealed class v_CheckKenaTanah : Behaviour, ICollisionStay
{
    /// <summary>Layer of throwables lying on the ground.</summary>
    public const int LayerDiTanah = 13;

    public GameEvent OnKenaTanah = new();

    public void OnCollisionStay(Collision c)
    {
        if (c.SceneObject == null || !c.SceneObject.CompareTag("Tanah")) return;
        SceneObject.Layer = LayerDiTanah;
        SceneObject.Tag = "Item_Bullet";
        OnKenaTanah.Invoke();
    }
}
