using Engine;

namespace Game;

/// <summary>A character's sound set: a list of clips for each kind of event, one picked at random each time.</summary>
public class CharacterSFX
{
    public List<AudioClip> walkSFX = new();
    public List<AudioClip> runSFX = new();
    public List<AudioClip> jumpSFX = new();
    public List<AudioClip> landSFX = new();
    public List<AudioClip> slideSFX = new();
    public List<AudioClip> deathSFX = new();
    public List<AudioClip> damagedSFX = new();
}
