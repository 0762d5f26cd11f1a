using Engine;

namespace Game;

/// <summary>Keeps its object alive across scene loads; a later copy destroys its own object.</summary>
public sealed class Suara : Behaviour
{
    public static Suara? Instance;
    static Suara() => WorldStatics.Register(() => Instance = null);

    protected override void OnEnable()
    {
        // No exception for itself: the surviving object is never disabled, so this only hits copies.
        if (Instance != null)
        {
            EngineObject.Destroy(SceneObject);
            return;
        }
        Instance = this;
        SceneObject.KeepOnLoad(SceneObject);
    }

    /// <summary>Does nothing; a target for scene bindings.</summary>
    public void NamaVoid() { }
}
