using Engine;

namespace Game;

/// <summary>
/// The ghost screen's pages: fills every ghost button from the batches once (numbers from 1 across all
/// batches, in order) and shows one batch's page at a time, its tab in the chosen colour.
/// </summary>
public sealed class v_GeneratorTombolAnomali : Behaviour
{
    /// <summary>One page of ghosts: its names, pictures and buttons run in parallel.</summary>
    public sealed class DataBatchAnomali
    {
        public string BatchName = "";
        public List<string> NamaAnomali = new();
        public List<Sprite> GambarAnomali = new();
        public List<v_btn_Alomali> TombolAnomali = new();
        public SceneObject? RootBarAnomali;
        public GameEvent EventAnomali = new();
    }

    public bool SudahInit;
    public List<DataBatchAnomali> DataAnomali = new();
    public List<Color> WarnaTombol = new();
    public List<Image> GambarTombol = new();
    public List<string> NamaAnomali = new();
    public List<Sprite> GambarAnomali = new();
    public List<v_btn_Alomali> TombolAnomali = new();

    protected override void OnEnable()
    {
        if (SudahInit) return;
        // A batch whose lists differ in length would put its ghosts on each other's names and pictures.
        foreach (var batch in DataAnomali)
            if (batch.NamaAnomali.Count != batch.TombolAnomali.Count || batch.GambarAnomali.Count != batch.TombolAnomali.Count)
            {
                Log.Error($"Batch hantu '{batch.BatchName}' tidak lengkap: {batch.NamaAnomali.Count} nama, {batch.GambarAnomali.Count} gambar, {batch.TombolAnomali.Count} tombol");
                return;
            }
        NamaAnomali.Clear();
        GambarAnomali.Clear();
        TombolAnomali.Clear();
        foreach (var batch in DataAnomali)
        {
            NamaAnomali.AddRange(batch.NamaAnomali);
            GambarAnomali.AddRange(batch.GambarAnomali);
            TombolAnomali.AddRange(batch.TombolAnomali);
        }
        for (int i = 0; i < TombolAnomali.Count; i++) TombolAnomali[i].v_SetButton(i + 1, NamaAnomali[i], GambarAnomali[i]);
        if (DataAnomali.Count > 0) v_SetBarAnomali(0);
        SudahInit = true;
    }

    public void v_SetBarAnomali(int ID)
    {
        if (ID < 0 || ID >= DataAnomali.Count)
        {
            Log.Error($"Halaman hantu tidak ada : {ID}");
            return;
        }
        foreach (var batch in DataAnomali)
            if (batch.RootBarAnomali != null) batch.RootBarAnomali.SetActive(false);
        if (WarnaTombol.Count >= 2)
        {
            foreach (var tab in GambarTombol)
                if (tab != null) tab.Color = WarnaTombol[0];
            if (ID < GambarTombol.Count && GambarTombol[ID] != null) GambarTombol[ID].Color = WarnaTombol[1];
        }
        DataAnomali[ID].EventAnomali.Invoke();
        if (DataAnomali[ID].RootBarAnomali != null) DataAnomali[ID].RootBarAnomali!.SetActive(true);
    }

    public void v_BukaSemua()
    {
        foreach (var button in TombolAnomali) button.OnTerbuka.Invoke();
    }
}
