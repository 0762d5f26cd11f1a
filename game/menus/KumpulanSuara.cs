using Engine;

namespace Game;

/// <summary>
/// The game's one sound manager, kept alive from the first scene on: effect sounds by slot, one-shots,
/// music by track, and the two mute toggles. The first one created also starts the app: adverts, frame
/// rate, screen sleep and the game-services log-in. A later copy removes itself before any of that.
/// </summary>
public sealed class KumpulanSuara : Behaviour
{
    public static KumpulanSuara? instance;
    public static bool SuaraMusikAktif = true;
    public static bool SuaraEfekAktif = true;
    public static bool MusikAktif = true;
    static KumpulanSuara() => WorldStatics.Register(() =>
    {
        instance = null;
        SuaraMusikAktif = SuaraEfekAktif = MusikAktif = true;
    });

    public List<AudioClip> ClipNya = new();
    public List<AudioClip> ClipMusik = new();
    public AudioSource? source_sfx;
    public AudioSource? source_bgm;

    protected override void OnCreate()
    {
        if (instance != null)
        {
            EngineObject.Destroy(SceneObject);
            return;
        }
        Services.Adverts.Initialize(SudahInit);
        instance = this;
        SceneObject.KeepOnLoad(SceneObject);
        Time.TargetFrameRate = 60;
        Screen.NeverSleep = true;
        if (!Services.GameServices.IsLoggedIn) Services.GameServices.LogIn(_ => { });
    }

    /// <summary>Plays an effect slot once; it overlaps whatever the effects source already plays.</summary>
    public void Panggil_Suara(int i)
    {
        if (i < 0 || i >= ClipNya.Count)
        {
            Log.Error($"Slot suara tidak ada: {i}");
            return;
        }
        if (source_sfx != null) source_sfx.PlayOneShot(ClipNya[i]);
    }

    public void Panggil_Suara_Custom(AudioClip clip)
    {
        if (source_sfx != null && clip != null) source_sfx.PlayOneShot(clip);
    }

    /// <summary>Switches the music to a track; the track already set is left as it is (not restarted).</summary>
    public void Panggil_GantiLagu(int id)
    {
        if (id < 0 || id >= ClipMusik.Count)
        {
            Log.Error($"Lagu tidak ada: {id}");
            return;
        }
        if (source_bgm == null || source_bgm.Clip == ClipMusik[id]) return;
        source_bgm.Clip = ClipMusik[id];
        source_bgm.Play();
    }

    // The toggles act on the surviving manager: a scene's own copy has already removed itself.
    public void v_MuteSuaraMusik()
    {
        SuaraMusikAktif = !SuaraMusikAktif;
        var target = Aktif;
        if (target.source_bgm != null) target.source_bgm.Mute = !SuaraMusikAktif;
    }

    public void v_MuteSuaraSFX()
    {
        SuaraEfekAktif = !SuaraEfekAktif;
        var target = Aktif;
        if (target.source_sfx != null) target.source_sfx.Mute = !SuaraEfekAktif;
    }

    KumpulanSuara Aktif => instance != null ? instance : this;

    /// <summary>Does nothing; a target for scene bindings.</summary>
    public void Anomaly() { }

    /// <summary>The advert wrapper is ready: show the app-open advert once.</summary>
    public void SudahInit()
    {
        Services.Adverts.ShowAppOpen();
        vOpenAdsAdmob.NoteStartupAdvert();
    }
}
