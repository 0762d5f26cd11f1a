namespace Engine;

/// <summary>
/// Names of the 32 object layers and masks built from them. Layer 2, "Ignore Raycast", is left out of
/// the default query mask.
/// </summary>
public static class Layers
{
    public const int Default = 0, IgnoreRaycast = 2, UI = 5;
    public const int All = ~0;
    /// <summary>Every layer but "Ignore Raycast".</summary>
    public const int DefaultQueryMask = ~(1 << IgnoreRaycast);
    static readonly string[] names = new string[32];

    static Layers() => ResetNames();

    public static void ResetNames()
    {
        Array.Fill(names, "");
        names[0] = "Default"; names[1] = "TransparentFX"; names[2] = "Ignore Raycast"; names[4] = "Water"; names[5] = "UI";
    }

    public static void SetName(int layer, string name) => names[layer] = name;
    public static string LayerToName(int layer) => layer is >= 0 and < 32 ? names[layer] : "";

    /// <summary>The layer with the name, or -1.</summary>
    public static int NameToLayer(string name) => Array.IndexOf(names, name) is var i && i >= 0 && name != "" ? i : -1;

    /// <summary>A mask of the named layers; unknown names add nothing.</summary>
    public static int Mask(params string[] layerNames)
    {
        int mask = 0;
        foreach (var n in layerNames) { int l = NameToLayer(n); if (l >= 0) mask |= 1 << l; }
        return mask;
    }

    public static bool Contains(int mask, int layer) => (mask & (1 << layer)) != 0;
}
