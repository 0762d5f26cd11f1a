/*
 * Checks what the holder's camera ray reports as boxes enter and leave the view, and how the
 * prompt text, the touch prompt and the interact input follow from it. Thing sets a box ahead of
 * the eye and steps one frame; a test then moves, hides, destroys or covers it, steps two more
 * frames and reads the results again. The fixture is asked for no held item.
 */
using System.Numerics;
using Engine;
using Game;

namespace Game.Tests.Items;

/// <summary>The view's ray: what it finds, within reach or not, and what it lets go of.</summary>
public class InteractionRayTests : HeldItemsFixture
{
    public InteractionRayTests() : base(held: null) { }

    SceneObject Thing(float distance, bool usable = true, bool damageable = false)
    {
        var obj = BoxAhead("Benda", distance);
        if (usable)
        {
            obj.AddComponent<Usable>();
            obj.AddComponent<InteractableSettings>().interactInfo = "Buka / tutup pintu";
        }
        if (damageable) obj.AddComponent<Damageable>();
        host.Step();
        return obj;
    }

    /// <summary>
    /// Only the second row tells the two findings apart: interactDistance limits the interactable
    /// but not the damageable.
    /// </summary>
    public static TheoryData<string, bool, bool> Findings => new()
    {
        // what the ray looks at, then whether it holds an interactable and a damageable
        { "within reach", true, true },
        { "just out of reach", false, true },
        { "open sky", false, false },
        { "destroyed", false, false },
        { "switched off", false, false },
    };

    [Theory, MemberData(nameof(Findings))]
    public void The_ray_finds_a_usable_thing_within_reach_a_damageable_one_anywhere_and_nothing_in_the_sky(string seen, bool interactable, bool damageable)
    {
        float reach = Ray.interactDistance;
        // The ray measures from the camera to the hit point: the near face is the hit.
        var near = Thing(0.8f, usable: true, damageable: true);
        // Both flags must be up first, or the rows that expect false would pass with a ray that
        // found nothing at all.
        Assert.True(Ray.interactableDetected && Ray.damageableDetected);
        switch (seen)
        {
            // The near face starts at 0.8, so this shift leaves it 0.05 beyond reach: with a reach
            // of 2, 0.8 + 1.25 = 2.05.
            case "just out of reach": near.Transform.Position += Camera.Main!.Transform.Forward * (reach - 0.8f + 0.05f); break;
            case "open sky": near.Transform.Position += Vector3.UnitY * 50f; break;
            case "destroyed": EngineObject.Destroy(near); break;
            case "switched off": near.SetActive(false); break;
        }
        host.Step(2);
        Assert.Equal(interactable, Ray.interactableDetected);
        Assert.Equal(damageable, Ray.damageableDetected);
        string prompt = ui.interctInfoText!.Value;
        Assert.Equal(interactable, prompt.StartsWith(Localization.Get("Buka / tutup pintu")));
        if (interactable) Assert.EndsWith("[F]", prompt);
        if (seen == "open sky") Assert.Null(Ray.hit.Collider);
    }

    [Fact]
    public void The_interact_input_uses_what_is_found_and_nothing_once_the_view_has_left_it()
    {
        var door = Thing(1f);
        hub.InteractInputDown(); hub.InteracInputUp();
        Assert.Equal(1, door.GetComponent<Usable>()!.uses);
        door.Transform.Position += Vector3.UnitY * 50f;
        host.Step(2);
        hub.InteractInputDown(); hub.InteracInputUp();
        // The count is a running total, so still 1 means that the second press used nothing.
        Assert.Equal(1, door.GetComponent<Usable>()!.uses);
    }

    [Fact]
    public void A_wall_in_front_clears_the_finding_and_the_touch_prompt_shows_only_in_touch_mode()
    {
        var prompt = ui.interactUI!;
        var door = Thing(1f);
        Assert.False(prompt.ActiveSelf);
        hub.GetComponent<InputSelector>()!.Mode = InputMode.MobileTouch;
        // The door leaves and comes back so that it is found afresh under touch mode.
        door.Transform.Position += Vector3.UnitY * 50f;
        host.Step(2);
        door.Transform.Position -= Vector3.UnitY * 50f;
        host.Step(2);
        Assert.True(prompt.ActiveSelf);
        // The wall spans 0.5 to 0.9 ahead, before the door's face at 1, and has a collider but no
        // Usable.
        BoxAhead("Tembok", 0.5f);
        host.Step(2);
        Assert.False(Ray.interactableDetected);
        Assert.False(prompt.ActiveSelf);
        Assert.Equal("", ui.interctInfoText!.Value);
    }
}
