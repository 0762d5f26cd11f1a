/*
 * Places doors, drawers and pick-ups in front of the fixture's eye and works them with the
 * interact input. Each test steps the host after placing an object, checks that the ray has
 * detected it, then uses it and reads the animator, the inventory or the object itself. Steps
 * between uses give a swing, a slide or an item switch time to finish.
 */
using System.Numerics;
using Engine;
using Game;

namespace Game.Tests.Items;

/// <summary>Doors, drawers and pick-ups used through the view's ray and the interact input.</summary>
public class UseTests : HeldItemsFixture
{
    /// <summary>
    /// Press and release both come before the step, so one call is one complete use.
    /// </summary>
    void Use() { hub.InteractInputDown(); hub.InteracInputUp(); host.Step(); }

    [Fact]
    public void A_door_opens_closes_and_opens_again_with_a_creak_and_turns_on_its_hinge()
    {
        var eye = Eye;
        // A door whose leaf stands across the view 1.2 m ahead.
        var room = new SceneObject("Ruang");
        room.Transform.Rotation = Mathx.Euler(0f, -90f, 0f);
        var door = LatihanProps.Door(room, "Pintu", eye + new Vector3(0.5f, -1.6f, 1.2f), 1.4f, 2.3f, -100f);
        host.Step(2);
        Assert.True(Ray.interactableDetected);
        var states = new List<int>();
        // The first use through the view; once open the leaf has swung out of it, so the next two go to the door itself.
        for (int i = 0; i < 3; i++)
        {
            if (i == 0) Use();
            else door.Interact();
            Assert.True(door.creak!.OneShotCount > 0);
            states.Add(door.animator!.GetInteger(Door.StateParameter));
            // Waits for the swing to finish, so the next use meets a door at rest.
            host.StepSeconds(1.2f);
        }
        Assert.Equal([Door.OpenState, Door.CloseState, Door.OpenState], states);
        Assert.True(door.IsOpen);
        // DeltaAngle takes the shortest way round the circle, so a hinge reported as 260 degrees
        // counts as equal to -100.
        Assert.InRange(MathF.Abs(Mathx.DeltaAngle(door.Transform.Parent!.LocalEulerAngles.Y, -100f)), 0f, 2f);
    }

    [Fact]
    public void A_drawer_slides_out_and_back()
    {
        var bench = new SceneObject("Meja");
        var front = LevelKit.Box("Muka", bench, Vector3.Zero, new Vector3(0.8f, 0.3f, 0.05f), Color.White);
        var anim = front.AddComponent<Animator>();
        anim.Controller = LatihanProps.Swing(AnimatedProperty.PositionZ, 1f, 1.4f, 0.4f);
        var drawer = front.AddComponent<Drawer>();
        drawer.animator = anim;
        front.AddComponent<InteractableSettings>().interactInfo = "Buka / tutup laci";
        // With the bench at the eye itself, the front's local Z is its distance ahead: 1 when shut
        // and 1.4 when open, the values checked below.
        bench.Transform.Position = Eye + new Vector3(0f, 0f, 0f);
        host.Step(2);
        Assert.True(Ray.interactableDetected);
        Use();
        host.StepSeconds(0.6f);
        Assert.Equal(1.4f, front.Transform.LocalPosition.Z, 2);
        Use();
        host.StepSeconds(0.6f);
        Assert.Equal(1f, front.Transform.LocalPosition.Z, 2);
    }

    /// <summary>
    /// Puts the pick-up 1.2 along the view and fails at once if the ray misses it, so a later
    /// assert cannot fail merely because nothing was in reach.
    /// </summary>
    SceneObject PickUpAhead(ItemObject item, int pick, int total, bool show = false)
    {
        var obj = LatihanProps.PickUp(new SceneObject("Tempat"), catalog, item, inventory, Eye + Camera.Main!.Transform.Forward * 1.2f, pick, total, "Ambil", show);
        host.Step(2);
        Assert.True(Ray.interactableDetected);
        return obj;
    }

    [Fact]
    public void Ammunition_comes_in_handfuls_until_the_pick_up_is_used_up()
    {
        var box = PickUpAhead(catalog.PistolAmmo, 10, 25);
        var took = new List<int>();
        for (int i = 0; i < 3; i++)
        {
            // The gain is measured as a difference, so ammunition already carried does not matter.
            // Find must return an entry even before the first use.
            int before = inventory.Find(catalog.PistolAmmo)!.amount;
            Use();
            took.Add(inventory.Find(catalog.PistolAmmo)!.amount - before);
        }
        // 25 rounds in handfuls of 10 leave 5 for the third use, which empties the box and
        // switches it off.
        Assert.Equal([10, 10, 5], took);
        Assert.False(box.ActiveSelf);
        host.Step(2);
        Assert.False(Ray.interactableDetected);
    }

    [Fact]
    public void A_weapon_is_taken_into_the_hand_and_one_already_carried_stays_where_it_lies()
    {
        var rifle = PickUpAhead(catalog.Rifle, 1, 1, show: true);
        Use();
        host.Step(30);
        Assert.True(inventory.Holds(catalog.Rifle));
        Assert.Equal(ItemCatalog.RifleIndex, holder.CurrentItemIndex);
        Assert.False(rifle.ActiveSelf);

        // The first rifle is inactive by now, so the ray meets this one.
        var second = PickUpAhead(catalog.Rifle, 1, 1, show: true);
        Use();
        Assert.True(second.ActiveSelf);
        Assert.Equal(1, second.GetComponent<PickupItem>()!.totalAmount);
        // The refused rifle must not add a second slot either.
        Assert.Single(inventory.container, s => s.item == catalog.Rifle);
    }

    [Fact]
    public void A_plain_item_already_carried_is_not_used_up()
    {
        // Carried before the use, so the refusal comes from the inventory and the key in the world
        // keeps its amount of 1.
        inventory.AddItem(catalog.Key, 1);
        var key = PickUpAhead(catalog.Key, 1, 1);
        Use();
        Assert.True(key.ActiveSelf);
        Assert.Equal(1, key.GetComponent<PickupItem>()!.totalAmount);
    }
}
