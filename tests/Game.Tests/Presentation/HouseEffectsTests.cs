/*
 * Checks scene effects in the full house level: the bursting cupboards with their hit vignette,
 * the reset of that effect on a scene load, and the lightning with the random props. Each test
 * builds its own HouseLevel, finds objects by name or type, sets an effect off by position, event
 * or key, and steps the host past the effect's length to see it end.
 */
using System.Numerics;
using Engine;
using Game.Tests.Round;

namespace Game.Tests.Presentation;

/// <summary>The scene effects as the house wires them, in the real level.</summary>
public class HouseEffectsTests
{
    /// <summary>
    /// Takes the point under the feet, while the transform sits at the capsule's centre: half the
    /// height plus the skin width higher. Needs a loaded level with an object tagged Player.
    /// </summary>
    static void Put(Vector3 feet)
    {
        var player = SceneObject.FindWithTag("Player")!;
        player.Transform.Position = feet + Vector3.UnitY * (PlayerRig.CapsuleHeight * 0.5f + PlayerRig.SkinWidth);
    }

    [Fact]
    public void TheKitchenCupboardsBurstOpenWithTheHitEffectAndItsVignetteWhichGoAgain()
    {
        using var level = new HouseLevel();
        var vignette = SceneObject.Find("CanvasHit")!.Transform.Find("VignetteHit")!.SceneObject;
        var left = SceneObject.Find("PintuLemariKiri")!;
        Assert.False(vignette.ActiveSelf);
        Assert.NotNull(SceneObject.Find("TriggerLemariDapur"));
        // Walking in is replaced by a jump to the entry point; the steps that follow let the
        // trigger notice the player and the doors swing.
        Put(HouseEffects.KitchenEntry);
        level.Host.StepSeconds(0.6f);
        Assert.Equal(255f, left.Transform.LocalEulerAngles.Y, 1);
        Assert.True(v_VFX_Camera.IsPertamaKaliShow);
        Assert.True(vignette.ActiveSelf);
        Assert.Null(SceneObject.Find("TriggerLemariDapur")); // sprung once, then gone
        level.Host.StepSeconds(HouseEffects.HitSeconds);
        Assert.False(v_VFX_Camera.IsPertamaKaliShow);
        Assert.False(vignette.ActiveSelf);

        // A watched scare hits the view too.
        SceneObject.FindFirst<v_TriggerOnCamera>(true)!.EventTrigger.Invoke();
        Assert.True(vignette.ActiveSelf);
    }

    [Fact]
    public void ALevelLeftWithTheHitOnStartsTheNextWithItOff()
    {
        using var level = new HouseLevel();
        // Turns the hit on and leaves it on. The flag is static, so loading a scene does not clear
        // it by itself.
        SceneObject.FindFirst<v_TriggerOnCamera>(true)!.EventTrigger.Invoke();
        Assert.True(v_VFX_Camera.IsPertamaKaliShow);
        level.Host.LoadScene(GameLevel.SceneName);
        level.Host.Step(2);
        Assert.False(v_VFX_Camera.IsPertamaKaliShow);
        Assert.False(ScreenEffects.State.BlackAndWhite);
    }

    [Fact]
    public void TheKey3LightsTheWindowsAndThreePropsOfSixShow()
    {
        using var level = new HouseLevel();
        var glow = SceneObject.FindFirst<LightningGlow>()!;
        Assert.All(glow.Lights, l => Assert.Equal(0f, l.Intensity));
        level.Host.Input.Tap(Key.Alpha3);
        level.Host.Step();
        // One outside each window, and the back garden's over its lawn.
        Assert.Equal(HouseWindows.Openings().Count() + HouseGarden.LightningAt.Length, glow.Lights.Length);
        Assert.All(glow.Lights, l => Assert.True(l.Intensity > 1f));
        // The extra tenth of a second carries the clock past the end of the strike.
        level.Host.StepSeconds(LightningGlow.Length + 0.1f);
        Assert.All(glow.Lights, l => Assert.Equal(0f, l.Intensity));

        var props = SceneObject.Find("BarangAcak")!.Transform;
        Assert.Equal(6, props.ChildCount);
        // Which three show is left to chance, so only their number is checked.
        Assert.Equal(3, Enumerable.Range(0, props.ChildCount).Count(i => props.GetChild(i).SceneObject.ActiveSelf));
    }
}
