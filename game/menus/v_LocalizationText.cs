using Engine;

namespace Game;

/// <summary>Puts the translation of its term into a label, once, when the label is first enabled.</summary>
public sealed class v_LocalizationText : Behaviour
{
    public Kategori kategori;
    public string Kunci = "";
    public Text? TeksTer;
    bool Sudah;

    protected override void OnEnable()
    {
        if (Sudah) return;
        if (TeksTer == null) TeksTer = GetComponent<Text>();
        if (TeksTer == null) return;
        if (Kunci == "") Kunci = TeksTer.Value;
        TeksTer.Value = Localization.Get(Term);
        Sudah = true;
    }

    /// <summary>The term asked of the text table: the key alone, or the category's name, "/" and the key.</summary>
    public string Term => kategori == Kategori.Normal ? Kunci : kategori + "/" + Kunci;

    /// <summary>A label that shows its term translated.</summary>
    public static Text Label(Text text, string key, Kategori kategori = Kategori.Normal)
    {
        var l = text.SceneObject.AddComponent<v_LocalizationText>();
        l.Kunci = key;
        l.kategori = kategori;
        return text;
    }
}
