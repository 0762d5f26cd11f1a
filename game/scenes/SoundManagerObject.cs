using Engine;

namespace Game;

/// <summary>
/// Puts the sound manager into a scene: an effects source, a looping music source and the game's clips.
/// Every scene carries one; only the first survives, later copies remove themselves.
/// </summary>
public static class SoundManagerObject
{
    public static KumpulanSuara Create(int musicTrack)
    {
        var obj = new SceneObject("KumpulanSuara");
        var sfx = obj.AddComponent<AudioSource>();
        sfx.Bus = AudioBus.Effects;
        var bgm = obj.AddComponent<AudioSource>();
        bgm.Bus = AudioBus.Music;
        bgm.Loop = true;
        bgm.Volume = 0.6f;
        var music = GameSounds.Music();
        bgm.Clip = music[Math.Clamp(musicTrack, 0, music.Count - 1)];
        bgm.PlayOnStart = true;

        var manager = obj.AddComponent<KumpulanSuara>();
        manager.ClipNya = GameSounds.Effects();
        manager.ClipMusik = music;
        manager.source_sfx = sfx;
        manager.source_bgm = bgm;
        return manager;
    }
}
