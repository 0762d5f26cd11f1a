using Engine;

namespace Game;

/// <summary>Names a throwable's kind; an item of the burning mode ("Anomali") counts when it reaches fire.</summary>
public sealed class v_ItemBullet : Behaviour, ITriggerEnter
{
    public const string NamaAnomali = "Anomali";

    public string NamaItem = "";

    public void OnTriggerEnter(Collider other)
    {
        if (NamaItem != NamaAnomali || !other.SceneObject.CompareTag("Api")) return;
        if (v_SystemGame.instance != null) v_SystemGame.instance.v_ItemTerbakar();
        EngineObject.Destroy(SceneObject);
    }
}
