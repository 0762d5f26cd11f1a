using Engine;

namespace Game;

/// <summary>
/// Shows a random choice of <see cref="MaxMuncul"/> objects out of a list and hides the rest. Scenery only:
/// its draws come from <see cref="Rand.Ambient"/>, apart from the round's.
/// </summary>
public sealed class v_SystemAcakObjectMuncul : Behaviour
{
    /// <summary>A label for the scene's reader.</summary>
    public string NamaObject = "";
    /// <summary>Choose anew each time the component is enabled.</summary>
    public bool IsOtomatis;
    public int MaxMuncul;
    /// <summary>Shuffled in place by every choice.</summary>
    public List<SceneObject> ListObj = new();

    protected override void OnEnable()
    {
        if (IsOtomatis) v_SetSystemAcak(MaxMuncul);
    }

    /// <summary>Shows <paramref name="JumlahItem"/> of the objects: all of them when there are fewer, none for 0 or less.</summary>
    public void v_SetSystemAcak(int JumlahItem)
    {
        MaxMuncul = JumlahItem;
        FisherYatesSorelDev.AcakFisherYates(ListObj, Rand.Ambient);
        foreach (var obj in ListObj)
            if (obj != null) obj.SetActive(false);
        int shown = Math.Min(MaxMuncul, ListObj.Count);
        for (int i = 0; i < shown; i++)
            if (ListObj[i] != null) ListObj[i].SetActive(true);
    }
}
