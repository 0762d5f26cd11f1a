/*
 * Builds the usable furniture of the practice range in one pass: hinged doors, a guard post, a
 * workbench with drawers and the items to pick up. Doors and drawers share one mechanism: a moving
 * parent carries an animator made by Swing, while the solid child that the player aims at carries
 * the Door or Drawer component, the creak and the prompt. The workbench must be built before the
 * pick-ups, because the key is hung inside one of its drawers. The inventory passed in is handed
 * to each pick-up, so they all fill the same one.
 */
using System.Numerics;
using Engine;
using static Game.LevelKit;

namespace Game;

/// <summary>
/// What the player uses in the practice range: the warehouse door and the guard post's door, the
/// workbench's drawers, the weapons and ammunition lying about to be picked up, and the walking target
/// with its wander points.
/// </summary>
public static class LatihanProps
{
    static readonly Color Plank = Color.FromBytes(128, 92, 58), PlankDark = Color.FromBytes(92, 64, 40);
    static readonly Color DoorPaint = Color.FromBytes(70, 92, 80), Handle = Color.FromBytes(180, 170, 130);

    public static void Build(ItemCatalog catalog, InventoryObject inventory)
    {
        var props = new SceneObject("Perlengkapan");
        // With a negative angle the leaf, which starts along +z, turns toward -x: into the
        // warehouse, where the workbench also stands.
        Door(props, "PintuGudang", new Vector3(-4.07f, 0f, 4f), width: 1.4f, height: 2.3f, openAngle: -100f);
        GuardPost(props);
        var drawers = Workbench(props);
        PickUps(props, catalog, inventory, drawers);
    }

    /// <summary>A door hung on its hinge at <paramref name="hinge"/>, its leaf running along +z; opening swings it by <paramref name="openAngle"/>.</summary>
    public static Door Door(SceneObject parent, string name, Vector3 hinge, float width, float height, float openAngle)
    {
        // The pivot stands on the hinge line and is what turns. The leaf's centre lies half a
        // width away from it, so the door swings about its edge and not about its middle.
        var pivot = new SceneObject(name, parent);
        pivot.Transform.Position = hinge;
        // The leaf is 0.04 shorter than the opening, leaving 0.02 at either end: a 1.4 door has a
        // 1.36 leaf from 0.02 to 1.38.
        var leaf = Box("Daun", pivot, new Vector3(0f, height * 0.5f, width * 0.5f), new Vector3(0.06f, height, width - 0.04f), DoorPaint);
        Shape(Mesh.Sphere(), "Gagang", leaf, new Vector3(0.9f, -0.02f, 0.38f), new Vector3(1.2f, 0.03f, 0.05f), Handle);
        Shape(Mesh.Sphere(), "Gagang", leaf, new Vector3(-0.9f, -0.02f, 0.38f), new Vector3(1.2f, 0.03f, 0.05f), Handle);
        var anim = pivot.AddComponent<Animator>();
        anim.Controller = Swing(AnimatedProperty.RotationY, 0f, openAngle, 0.9f);
        // The component goes on the leaf, not on the pivot, so that it sits with the shape the
        // player looks at; it reaches the pivot's animator through the field.
        var door = leaf.AddComponent<Door>();
        door.animator = anim;
        door.creak = Creak(leaf);
        leaf.AddComponent<InteractableSettings>().interactInfo = "Buka / tutup pintu";
        return door;
    }

    static AudioSource Creak(SceneObject on)
    {
        var source = on.AddComponent<AudioSource>();
        source.Clip = ItemSounds.Creak();
        source.Spatial = true;
        source.MinDistance = 1.5f;
        source.MaxDistance = 18f;
        return source;
    }

    /// <summary>
    /// An animator that goes to its open pose when "State" is 1 and back when it is 2, easing one channel
    /// (a door's turn, a drawer's slide) between two values; it starts closed.
    /// </summary>
    public static AnimatorController Swing(AnimatedProperty channel, float closed, float open, float seconds)
    {
        // The clips write absolute values to the animator's own object (the empty path), so closed
        // must equal the rest pose. A drawer resting at z 0.42 has to pass 0.42; passing 0 would
        // push it back into the bench.
        var c = new AnimatorController();
        // Qualified with the namespace because the method named Door in this class hides the type
        // of that name in expressions.
        c.AddParameter(Game.Door.StateParameter);
        // A separate resting state is needed at the start: the closing clip begins at the open
        // value, so starting in it would show the door swinging shut as the scene opens.
        var shut = new AnimationClip("Tertutup", loop: true);
        shut.SetCurve("", channel, AnimationCurve.Constant(0f, 1f, closed));
        c.AddState("Tertutup", shut);
        var opening = new AnimationClip("Buka");
        opening.SetCurve("", channel, AnimationCurve.EaseInOut(0f, closed, seconds, open));
        c.AddState("Buka", opening);
        // The mirror of the opening clip: it begins at the value where opening ends, so a door
        // that has fully opened starts to close without a jump.
        var closing = new AnimationClip("Tutup");
        closing.SetCurve("", channel, AnimationCurve.EaseInOut(0f, open, seconds, closed));
        c.AddState("Tutup", closing);
        c.DefaultState = "Tertutup";
        string p = Game.Door.StateParameter;
        c.AddTransition(AnimatorController.AnyState, "Buka", [AnimatorCondition.Equal(p, Game.Door.OpenState)], 0f);
        c.AddTransition(AnimatorController.AnyState, "Tutup", [AnimatorCondition.Equal(p, Game.Door.CloseState)], 0f);
        return c;
    }

    /// <summary>A small plank guard post by the south-west corner, its door on the yard side.</summary>
    static void GuardPost(SceneObject parent)
    {
        var post = new SceneObject("PosJaga", parent);
        const float x0 = -15f, x1 = -11.5f, z0 = -12f, z1 = -8.5f, h = 2.6f;
        // Walls are raised here only on the north and east sides; the sides at x0 and z0 get none.
        // The east wall is split to leave a doorway from z -11 to -9.6.
        Slab("DindingUtara", post, new(x0, 0, z1 - 0.1f), new(x1, h, z1), Plank);
        Slab("DindingTimur1", post, new(x1 - 0.1f, 0, z0), new(x1, h, -11f), Plank);
        Slab("DindingTimur2", post, new(x1 - 0.1f, 0, -9.6f), new(x1, h, z1), Plank);
        Slab("AtasPintu", post, new(x1 - 0.1f, 2.15f, -11f), new(x1, h, -9.6f), Plank);
        Slab("Atap", post, new(x0, h, z0), new(x1 + 0.2f, h + 0.1f, z1 + 0.2f), PlankDark);
        Slab("Meja", post, new(-14.6f, 0.75f, -11.6f), new(-13.2f, 0.8f, -10.6f), PlankDark);
        // The hinge is at the doorway's southern edge, so the 1.4 width spans exactly to -9.6, and
        // the 2.1 height clears the lintel at 2.15. Change the gap and these numbers together.
        Door(post, "PintuPos", new Vector3(x1 - 0.05f, 0f, -11f), width: 1.4f, height: 2.1f, openAngle: -95f);
        Lamp("LampuPos", post, new Vector3(-13.2f, 2.3f, -10.2f), Color.FromBytes(255, 214, 160), 0.8f, 5f);
    }

    /// <summary>The workbench inside the warehouse, against its south wall, with three drawers that slide out toward the room.</summary>
    static List<SceneObject> Workbench(SceneObject parent)
    {
        var bench = new SceneObject("MejaKerja", parent);
        bench.Transform.Position = new Vector3(-10.5f, 0f, 1.55f);
        Slab("Atas", bench, new(-1.3f, 0.86f, 0f), new(1.3f, 0.92f, 0.8f), Plank);
        Slab("KakiKiri", bench, new(-1.3f, 0f, 0f), new(-1.2f, 0.86f, 0.8f), PlankDark);
        Slab("KakiKanan", bench, new(1.2f, 0f, 0f), new(1.3f, 0.86f, 0.8f), PlankDark);
        Slab("Belakang", bench, new(-1.2f, 0.5f, 0f), new(1.2f, 0.86f, 0.05f), PlankDark);
        var drawers = new List<SceneObject>();
        for (int i = 0; i < 3; i++)
        {
            // Centres fall at -0.8, 0 and 0.8. Fronts 0.76 wide leave 0.04 between neighbours and
            // end at 1.18, just inside the legs at 1.2.
            float x = -0.8f + i * 0.8f;
            // Closed, the tray runs from z 0.07 to 0.77, clear of the back panel that ends at
            // 0.05, and the front stays within the 0.8 deep top. Opening slides it 0.48 toward the
            // room.
            const float closedZ = 0.42f, openZ = 0.9f;
            var drawer = new SceneObject("Laci" + (i + 1), bench);
            drawer.Transform.LocalPosition = new Vector3(x, 0.68f, closedZ);
            // The base and sides are drawn only, so they do not stop the aim from reaching what
            // lies in the drawer; the front alone is solid and takes the interaction.
            Box("Dasar", drawer, new(0f, -0.12f, 0f), new(0.72f, 0.02f, 0.7f), PlankDark, solid: false);
            Box("SisiKiri", drawer, new(-0.35f, -0.04f, 0f), new(0.02f, 0.16f, 0.7f), PlankDark, solid: false);
            Box("SisiKanan", drawer, new(0.35f, -0.04f, 0f), new(0.02f, 0.16f, 0.7f), PlankDark, solid: false);
            var front = Box("Muka", drawer, new(0f, 0f, 0.36f), new(0.76f, 0.3f, 0.03f), Plank);
            Shape(Mesh.Sphere(), "Tarikan", front, new(0f, 0f, 1.2f), new(0.12f, 0.1f, 0.8f), Handle);
            var anim = drawer.AddComponent<Animator>();
            anim.Controller = Swing(AnimatedProperty.PositionZ, closedZ, openZ, 0.45f);
            var d = front.AddComponent<Drawer>();
            d.animator = anim;
            d.creak = Creak(front);
            front.AddComponent<InteractableSettings>().interactInfo = "Buka / tutup laci";
            drawers.Add(drawer);
        }
        return drawers;
    }

    static void PickUps(SceneObject parent, ItemCatalog catalog, InventoryObject inventory, List<SceneObject> drawers)
    {
        var table = Slab("MejaSenjata", parent, new(-7.2f, 0.8f, 6.2f), new(-5.4f, 0.86f, 7.2f), Plank);
        Slab("KakiMeja", parent, new(-7.1f, 0f, 6.3f), new(-5.5f, 0.8f, 7.1f), PlankDark);
        _ = table;
        PickUp(parent, catalog, catalog.Rifle, inventory, new(-6.3f, 0.9f, 6.7f), 1, 1, "Ambil senapan", show: true, yaw: 80f);
        PickUp(parent, catalog, catalog.RifleAmmo, inventory, new(-5.8f, 0.86f, 6.5f), 30, 90, "Ambil peluru senapan");
        PickUp(parent, catalog, catalog.Golok, inventory, new(-10.9f, 0.95f, 1.95f), 1, 1, "Ambil golok", show: true, yaw: 60f);
        PickUp(parent, catalog, catalog.PistolAmmo, inventory, new(-9.6f, 0.92f, 1.9f), 12, 48, "Ambil peluru pistol");
        PickUp(parent, catalog, catalog.PistolAmmo, inventory, new(2.4f, 1.02f, LatihanYard.FiringLineZ), 12, 24, "Ambil peluru pistol");
        PickUp(parent, catalog, catalog.Bandage, inventory, new(-13.9f, 0.8f, -11.1f), 1, 2, "Ambil perban");
        // The key lies in the middle drawer: it is reached once the drawer is pulled out.
        var key = PickUp(parent, catalog, catalog.Key, inventory, Vector3.Zero, 1, 1, "Ambil kunci");
        // The key becomes a child of the drawer so that it slides out with it. Its world position
        // is dropped, and the local one set next puts it just above the drawer's base, whose top
        // is at -0.11.
        key.Transform.SetParent(drawers[1].Transform, worldPositionStays: false);
        key.Transform.LocalPosition = new Vector3(0f, -0.1f, 0.05f);
    }

    /// <summary>An item lying where it can be taken: its model, a collider round it, the prompt and the pick-up.</summary>
    public static SceneObject PickUp(SceneObject parent, ItemCatalog catalog, ItemObject item, InventoryObject inventory, Vector3 at,
        int pickAmount, int totalAmount, string prompt, bool show = false, float yaw = 0f)
    {
        var model = catalog.ModelOf(item).Build(parent);
        model.Name = "Ambil " + item.itemName;
        model.Transform.Position = at;
        // First-person items are rolled a quarter turn about z to lie on their side; others keep
        // their upright pose.
        model.Transform.Rotation = Mathx.Euler(0f, yaw, item.isFirstPersonItem ? 90f : 0f);
        var box = model.AddComponent<BoxCollider>();
        // The box is measured in the model's own space, before yaw and roll, and turns with the
        // object. The margin adds 0.02 on each side.
        box.Size = BoundsOf(catalog.ModelOf(item)) + new Vector3(0.04f);
        box.Center = CentreOf(catalog.ModelOf(item));
        model.AddComponent<Item>().item = item;
        model.AddComponent<InteractableSettings>().interactInfo = prompt;
        var pickup = model.AddComponent<PickupItem>();
        pickup.item = item;
        pickup.pickAmount = pickAmount;
        pickup.totalAmount = totalAmount;
        pickup.playerInventory = inventory;
        pickup.showItemOnPickup = show;
        return model;
    }

    /// <summary>
    /// Finds the model's box by passing each vertex through its part's matrix, so moved or turned
    /// parts count where they really sit. The model needs at least one vertex: with none, the
    /// starting extremes come back and the size is minus infinity.
    /// </summary>
    static (Vector3 min, Vector3 max) Extent(ItemModel model)
    {
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        foreach (var p in model.Parts)
        {
            var m = p.Matrix;
            foreach (var v in p.Mesh.Vertices)
            {
                var w = Vector3.Transform(v, m);
                min = Vector3.Min(min, w);
                max = Vector3.Max(max, w);
            }
        }
        return (min, max);
    }

    static Vector3 BoundsOf(ItemModel model) { var (min, max) = Extent(model); return max - min; }
    /// <summary>
    /// The centre need not be the model's origin: an extent from -0.1 to 0.3 gives size 0.4 and
    /// centre 0.1, and without that shift the collider would miss part of the model.
    /// </summary>
    static Vector3 CentreOf(ItemModel model) { var (min, max) = Extent(model); return (min + max) * 0.5f; }
}
