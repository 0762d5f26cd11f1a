using System.Numerics;
using Engine;

namespace Game;

/// <summary>
/// Puts the held items into a player rig: under the main camera the item head-bob object, under it the
/// holder tagged "ItemManager" with one child per held item (child index = the item's FPItemIndex), each
/// with its sway child and model on the layer "FPS Arms", which only the held-item camera draws.
/// </summary>
public static class HeldItemRig
{
    public const int FpsArmsLayer = 21;

    /// <summary>What a built rig hands back to the level.</summary>
    public sealed record Parts(ItemManager Holder, Camera HeldCamera, CameraRayCast Ray, FirstPersonItemHeadbob Headbob);

    public static Parts Build(SceneObject player, ItemCatalog catalog, InventoryObject inventory, int? held = null)
    {
        Layers.SetName(FpsArmsLayer, FirstPersonAim.FpsArmsLayerName);
        var camera = PlayerRig.CameraOf(player)!;
        // With held items the sights narrow the view: the zoom, which holds the lens at its own angle, is put away.
        var zoom = player.GetComponent<PlayerRigParts>()!.zoom;
        if (zoom != null) zoom.SceneObject.SetActive(false);
        var mainCam = camera.SceneObject.GetComponent<Camera>()!;
        mainCam.CullingMask &= ~(1 << FpsArmsLayer);

        var ray = camera.SceneObject.AddComponent<CameraRayCast>();
        ray.raycastIgnoredLayers = (1 << PlayerRig.PlayerLayer) | (1 << FpsArmsLayer);

        var heldCamObj = new SceneObject("HeldItemCamera", camera.SceneObject);
        var heldCam = heldCamObj.AddComponent<Camera>();
        heldCam.Depth = 1f;
        heldCam.ClearFlags = CameraClear.DepthOnly;
        heldCam.CullingMask = 1 << FpsArmsLayer;
        heldCam.FieldOfView = 55f;
        heldCam.NearClip = 0.02f;
        heldCam.FarClip = 5f;

        // The camera already bobs with the gait (its head-bob object is its parent): the items ride with it.
        var bobObj = new SceneObject("ItemHeadbob", camera.SceneObject) { Layer = FpsArmsLayer };
        bobObj.AddComponent<Animator>().Controller = HeadbobController();
        var bob = bobObj.AddComponent<FirstPersonItemHeadbob>();

        var holderObj = new SceneObject("ItemManager", bobObj) { Tag = ItemManager.HolderTag, Layer = FpsArmsLayer };
        var holder = holderObj.AddComponent<ItemManager>();
        holder.secondaryCamera = heldCam;
        holder.audioSource = holderObj.AddComponent<AudioSource>();
        holder.itemSwitchAnimation = SwitchDip();
        holder.switchThreshhold = 0.5f;

        Gun(holderObj, catalog.Pistol, catalog, inventory, rest: new(0.15f, -0.14f, 0.46f), aim: new(0f, -0.057f, 0.44f), aimFov: 42f, muzzle: new(0f, 0.032f, 0.13f));
        Gun(holderObj, catalog.Rifle, catalog, inventory, rest: new(0.17f, -0.16f, 0.42f), aim: new(0f, -0.068f, 0.16f), aimFov: 30f, muzzle: new(0f, 0.012f, 0.52f));
        Melee(holderObj, catalog.Golok, catalog, inventory);
        for (int i = 0; i < holderObj.Transform.ChildCount; i++)
            holderObj.Transform.GetChild(i).SceneObject.SetActive(i == held);
        return new Parts(holder, heldCam, ray, bob);
    }

    /// <summary>
    /// One held item: the item object (its settings and weapon numbers), its sway child, under that the
    /// animated object (at rest at the origin, so clips key it freely), and under that the model.
    /// </summary>
    static SceneObject Item(SceneObject holder, WeaponObject weapon, ItemCatalog catalog, InventoryObject inventory, Vector3 rest,
        AnimatorController animation, out SceneObject animated)
    {
        var obj = new SceneObject(weapon.itemName, holder) { Layer = FpsArmsLayer };
        obj.Transform.LocalPosition = rest;
        var settings = obj.AddComponent<ItemSettings>();
        settings.item = weapon;
        settings.playerInventory = inventory;
        obj.AddComponent<WeaponStats>();
        var sway = new SceneObject("Sway", obj) { Layer = FpsArmsLayer };
        sway.AddComponent<FirstPersonSway>();
        animated = new SceneObject("Animasi", sway) { Layer = FpsArmsLayer };
        animated.AddComponent<Animator>().Controller = animation;
        catalog.ModelOf(weapon).Build(animated, FpsArmsLayer);
        return obj;
    }

    static SceneObject Gun(SceneObject holder, WeaponObject weapon, ItemCatalog catalog, InventoryObject inventory, Vector3 rest, Vector3 aim, float aimFov, Vector3 muzzle)
    {
        var obj = Item(holder, weapon, catalog, inventory, rest, HeldItemAnimations.Gun(), out var animated);
        var a = obj.AddComponent<FirstPersonAim>();
        a.aimPosition = aim;
        a.aimFieldOfView = aimFov;
        a.aimTransitionDuration = 0.3f;
        a.aimSensitivityMultiplier = 0.55f;
        var gun = obj.AddComponent<Gun>();
        gun.gunAnimator = animated.GetComponent<Animator>();
        gun.MuzzleFlash = ItemEffects.MuzzleFlash(animated, muzzle, FpsArmsLayer);
        return obj;
    }

    static SceneObject Melee(SceneObject holder, WeaponObject weapon, ItemCatalog catalog, InventoryObject inventory)
    {
        var obj = Item(holder, weapon, catalog, inventory, new(0.2f, -0.2f, 0.4f), HeldItemAnimations.Melee(), out var animated);
        // Held edge-forward and a little raised, as a blade is carried.
        animated.Transform.GetChild(0).LocalRotation = Mathx.Euler(-20f, -8f, 10f);
        obj.AddComponent<Melee>();
        return obj;
    }

    /// <summary>The holder's dip: down to the full angle and back up in 0.4 s; the new item shows half-way.</summary>
    public static AnimationCurve SwitchDip() => new(new Keyframe(0f, 0f), new Keyframe(0.2f, 1f), new Keyframe(0.4f, 0f));

    /// <summary>The item head-bob's states: rest, a jump bob (a lift then a drop) and a landing bob (a drop).</summary>
    public static AnimatorController HeadbobController()
    {
        var c = new AnimatorController();
        c.AddParameter(FirstPersonItemHeadbob.StateParameter);
        c.AddState("Idle", new AnimationClip("Idle", loop: true));
        var jump = new AnimationClip("Jump");
        jump.SetCurve("", AnimatedProperty.PositionY, Curve((0f, 0f), (0.12f, 0.025f), (0.45f, -0.02f), (0.6f, 0f)));
        jump.SetCurve("", AnimatedProperty.RotationX, Curve((0f, 0f), (0.12f, -3f), (0.45f, 2f), (0.6f, 0f)));
        c.AddState("Jump", jump);
        var land = new AnimationClip("Land");
        land.SetCurve("", AnimatedProperty.PositionY, Curve((0f, 0f), (0.08f, -0.05f), (0.35f, 0f)));
        land.SetCurve("", AnimatedProperty.RotationX, Curve((0f, 0f), (0.08f, 4f), (0.35f, 0f)));
        c.AddState("Land", land);
        c.DefaultState = "Idle";
        string p = FirstPersonItemHeadbob.StateParameter;
        c.AddTransition(AnimatorController.AnyState, "Jump", [AnimatorCondition.Equal(p, FirstPersonItemHeadbob.JumpState)], 0.05f);
        c.AddTransition(AnimatorController.AnyState, "Land", [AnimatorCondition.Equal(p, FirstPersonItemHeadbob.LandState)], 0.05f);
        c.AddTransition(AnimatorController.AnyState, "Idle", [AnimatorCondition.Equal(p, FirstPersonItemHeadbob.Rest)], 0.15f);
        return c;
    }

    internal static AnimationCurve Curve(params (float t, float v)[] keys)
    {
        var curve = new AnimationCurve();
        foreach (var (t, v) in keys) curve.AddKey(t, v);
        return curve;
    }
}
