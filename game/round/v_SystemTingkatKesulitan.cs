using System.Numerics;
using Engine;

namespace Game;

/// <summary>
/// Applies the chosen difficulty on the level's first frame and so starts the round: the ghost's speed
/// and stay, how long it stays away, how many spare items and clubs the level shows.
/// </summary>
public sealed class v_SystemTingkatKesulitan : Behaviour
{
    /// <summary>One difficulty as the scene lists it: the term of its name and what it switches in the scene.</summary>
    public sealed class Tingkat
    {
        public string NamaTingkat = "";
        public GameEvent? EventNya;

        public Tingkat() { }
        public Tingkat(string nama) { NamaTingkat = nama; EventNya = new GameEvent(); }
    }

    /// <summary>The values of one difficulty; fixed here, not in the scene.</summary>
    public readonly record struct Nilai(float KecepatanMusuh, Vector2 LamaMusuh, Vector2 SpawnMusuh, int JumlahItem, int JumlahPentungan);

    public static readonly IReadOnlyList<Nilai> Tabel =
    [
        new(7.3f, new Vector2(10, 18), new Vector2(15, 30), 3, 5),
        new(7.3f, new Vector2(12, 20), new Vector2(12, 25), 1, 5),
        new(7.6f, new Vector2(15, 25), new Vector2(15, 30), 0, 3),
    ];

    /// <summary>The difficulty chosen on the menu, 0 to 2 (0 at start).</summary>
    public static int IdKesulitan;
    static v_SystemTingkatKesulitan() => WorldStatics.Register(() => IdKesulitan = 0);

    public Text? TeksTulisanTingkat, TeksTingkatAkhir;
    public List<Tingkat> Tingkatan = new();
    public v_AIMusuh? Musuh;

    protected override void OnStart()
    {
        v_SetTingkat(IdKesulitan);
        int id = IdKesulitan;
        string name = id >= 0 && id < Tingkatan.Count ? Localization.Get(Tingkatan[id].NamaTingkat) : "";
        string label = Localization.Get("Tingkat Kesulitan");
        if (TeksTulisanTingkat != null) TeksTulisanTingkat.Value = name;
        if (TeksTingkatAkhir != null) TeksTingkatAkhir.Value = label + " : " + name;
    }

    public void v_SetTingkat(int id)
    {
        if (id < 0 || id >= Tabel.Count)
        {
            // A bad selection still gets a round: the easiest one, under its own key and coin base.
            Log.Error($"ID Kesulitan tidak dikenal: {id}, dipakai 0");
            id = 0;
            IdKesulitan = 0;
            if (v_SystemGame.instance != null) v_SystemGame.instance.BuatSaveKey();
        }

        var row = Tabel[id];
        if (Musuh != null)
        {
            Musuh.v_SetSpeedMusuh(row.KecepatanMusuh);
            Musuh.v_SetLamaMusuh(row.LamaMusuh);
        }
        else Log.Error("Musuh belum dipasang");

        if (v_SystemPlayer.instance != null) v_SystemPlayer.instance.v_setMusuhSpawn(row.SpawnMusuh);
        if (v_SystemGame.instance != null) v_SystemGame.instance.v_SetLabubu(row.JumlahItem, row.JumlahPentungan);

        Log.Info("ID Kesulitan : " + id);
        if (id < Tingkatan.Count) Tingkatan[id].EventNya?.Invoke();
    }
}
