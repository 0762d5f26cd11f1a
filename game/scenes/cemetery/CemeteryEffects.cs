using System.Numerics;
using Engine;

namespace Game;

/// <summary>
/// The cemetery's weather and sounds: a storm whose lightning lights the whole open ground from high
/// above, wind over the graves, crickets in the grass, crows in the old trees, the chapel's bell now and
/// then, and the hit effect on the view when a watched scare reacts.
/// </summary>
public static class CemeteryEffects
{
    public static void Build(v_EventGlobal hub)
    {
        var lightsAt = new[] { new Vector3(-20f, 18f, -20f), new Vector3(20f, 18f, -20f), new Vector3(-20f, 18f, 20f), new Vector3(20f, 18f, 20f), new Vector3(0f, 18f, 0f) };
        LevelEffects.Storm(lightsAt, new Vector2(8f, 20f), range: 34f, peak: 2.2f);
        LevelEffects.Ambience(
            new AmbientSound("Angin", null, StormSounds.Wind(), 5.5f, 0.3f),
            new AmbientSound("Jangkrik", new Vector3(-18f, 0.2f, -6f), StormSounds.Crickets(), 3.1f, 0.3f),
            new AmbientSound("JangkrikTimur", new Vector3(22f, 0.2f, 24f), StormSounds.Crickets(), 3.7f, 0.25f),
            new AmbientSound("Gagak", new Vector3(12f, 6f, 8f), CemeterySounds.Crows(), 17f, 0.5f),
            new AmbientSound("GagakUtara", new Vector3(-12f, 7f, 37f), CemeterySounds.Crows(), 23f, 0.45f),
            new AmbientSound("Lonceng", new Vector3(0f, 6f, 22f), CemeterySounds.Bell(), 37f, 0.5f),
            new AmbientSound("Anjing", new Vector3(60f, 0f, -50f), StormSounds.Dog(), 29f, 0.5f));

        var vfx = LevelEffects.HitEffect(hub);
        // The watched scares are found once the level stands.
        new SceneObject("EfekKuburan").AddComponent<AtLevelStart>().OnMulai.Bind(vfx, () =>
        {
            foreach (var look in SceneObject.FindAll<v_TriggerOnCamera>(includeInactive: true))
                look.EventTrigger.Bind(vfx, () => LevelEffects.Hit(vfx, HouseEffects.HitSeconds));
        });
    }
}
