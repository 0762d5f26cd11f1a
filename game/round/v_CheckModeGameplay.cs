using Engine;

namespace Game;

/// <summary>On the items of the burning mode: there they become throwables of the kind "Anomali", to be thrown into fire.</summary>
public sealed class v_CheckModeGameplay : Behaviour
{
    public const string TagThrowable = "Item_Bullet";

    protected override void OnEnable()
    {
        if (v_SystemGame.GameMode != ModeGame.BakarItem) return;
        SceneObject.Tag = TagThrowable;
        SceneObject.AddComponent<v_ItemBullet>().NamaItem = v_ItemBullet.NamaAnomali;
    }
}
