using Engine;

namespace Game;

/// <summary>Shows the chosen ghost's picture on two interface images each time it is enabled.</summary>
public sealed class v_GantiGambarBar : Behaviour
{
    public Image? GambarBawah;
    public Image? GambarAtas;
    public List<Sprite> Gambarlist = new();

    protected override void OnEnable()
    {
        var picture = Pilihan(Gambarlist);
        if (picture == null) return;
        if (GambarBawah != null) GambarBawah.Sprite = picture;
        if (GambarAtas != null) GambarAtas.Sprite = picture;
    }

    /// <summary>The chosen ghost's entry of a picture list; a list too short for it shows the default ghost's.</summary>
    public static Sprite? Pilihan(List<Sprite> list)
    {
        int id = v_AIMusuh.IDHantu;
        if (id >= 0 && id < list.Count) return list[id];
        if (list.Count == 0) return null;
        Log.Error($"Gambar hantu tidak ada : {id}");
        return list[0];
    }
}
