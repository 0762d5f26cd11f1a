using Engine;

namespace Game;

/// <summary>The menu's online listeners: app-open adverts for a player coming back, and push messages.</summary>
public static class MenuServices
{
    public static void Build()
    {
        var obj = new SceneObject("LayananOnline");
        obj.AddComponent<vOpenAdsAdmob>();
        obj.AddComponent<FirebaseSeting>();
    }
}
