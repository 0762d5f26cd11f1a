using Engine;

namespace Game;

/// <summary>Names a throwable's kind; an item of the burning mode ("Anomali") counts when it reaches fire.</summary>
public sealed class v_ItemBullet : Behaviour, ITriggerEnter
{
    public const string NamaAnomali = "Anomali";
    public const string TagApi = "Api";

    public string NamaItem = "";

    // Burned once: two fires touched in one step must not count it twice before it is gone.
    bool terbakar;

    public bool Terbakar => terbakar;

    public void OnTriggerEnter(Collider other)
    {
        if (terbakar || NamaItem != NamaAnomali || other == null || !other.SceneObject.CompareTag(TagApi)) return;
        terbakar = true;
        if (v_SystemGame.instance != null) v_SystemGame.instance.v_ItemTerbakar();
        EngineObject.Destroy(SceneObject);
    }
}
