using Engine;

namespace Game;

/// <summary>Small actions for the scene's events to call: raise a hub name, remove this object, play a sound.</summary>
public sealed class v_CallScript : Behaviour
{
    public void v_Call_Global(string ID)
    {
        var hub = v_EventGlobal.instance;
        if (hub != null) hub.v_PanggilEvent(ID);
    }

    /// <summary>Removes the object at the end of the frame.</summary>
    public void v_DestroyObj() => EngineObject.Destroy(SceneObject);

    public void v_PanggilSuara(AudioClip clip)
    {
        var sound = KumpulanSuara.instance;
        if (sound != null) sound.Panggil_Suara_Custom(clip);
    }
}
