using Engine;
using Game;

namespace Game.Tests.Presentation;

/// <summary>
/// For window runs that picture a level under lightning: the ghost put away and the storm held back so
/// that the script strikes when it wants, then one picture taken as the strike's light is at its height.
/// </summary>
internal sealed class StormShot(string picture)
{
    public bool Taken { get; private set; }

    /// <summary>Puts the ghost away and stops the storm striking by itself.</summary>
    public static void HoldTheStorm()
    {
        var ghost = SceneObject.FindFirst<v_AIMusuh>(true);
        if (ghost != null) ghost.SceneObject.SetActive(false);
        SceneObject.FindFirst<EfekPetir>()!.RentanWaktu = new System.Numerics.Vector2(600f, 600f);
    }

    public static void Strike() => SceneObject.FindFirst<EfekPetir>()!.v_Suara();

    /// <summary>Called every frame after the strike: takes the picture once the light has built up.</summary>
    public void Watch()
    {
        float t = SceneObject.FindFirst<LightningGlow>()!.SinceStrike;
        if (!Taken && t >= 0.14f && t < 0.2f) { Taken = true; SceneEffectsWindowTests.ShotNow(picture); }
    }
}
