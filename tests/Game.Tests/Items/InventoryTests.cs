/*
 * Checks AddItem, the types that item definitions take on loading, and the catalogue's numbering
 * and icons, all on plain objects without a host or scene. Ammo and Plain supply small
 * definitions, one stackable and one not. The slots are compared in order, since both their
 * amounts and their sequence are part of what is tested.
 */
using Game;

namespace Game.Tests.Items;

/// <summary>Item definitions and the one operation that changes an inventory.</summary>
public class InventoryTests
{
    /// <summary>
    /// Each call loads a new definition, so a test that wants amounts to stack must keep one and
    /// add it again.
    /// </summary>
    static AmmunitionObject Ammo() => ItemObject.Load<AmmunitionObject>(a => { a.itemName = "ammo"; a.stackable = true; });
    static DefaultObject Plain() => ItemObject.Load<DefaultObject>(d => d.itemName = "plain");

    /// <summary>
    /// A stackable 5 then 3 makes 8, a plain 1 then 4 stays at 1, and a first add of 0 still opens
    /// a slot.
    /// </summary>
    public static TheoryData<string, int[], string> Adds => new()
    {
        // kind of item, amounts added one after another, the slots afterwards
        { "stackable", [5], "ammo:5" },
        { "stackable", [5, 3], "ammo:8" },
        { "plain", [1, 4], "plain:1" },
        { "stackable", [0], "ammo:0" },
    };

    [Theory, MemberData(nameof(Adds))]
    public void Adding_stacks_a_stackable_item_keeps_a_plain_one_and_appends_a_new_one(string kind, int[] amounts, string expected)
    {
        var inventory = new InventoryObject();
        ItemObject item = kind == "stackable" ? Ammo() : Plain();
        foreach (int n in amounts) inventory.AddItem(item, n);
        // All slots go into the string, so an unwanted second slot would fail the comparison too.
        Assert.Equal(expected, string.Join(",", inventory.container.Select(s => s.item!.itemName + ":" + s.amount)));
    }

    [Fact]
    public void Slots_keep_the_order_items_first_arrived_in_and_tell_definitions_apart_by_identity()
    {
        var inventory = new InventoryObject();
        var a = Ammo();
        var lookalike = Ammo();
        inventory.AddItem(a, 10);
        inventory.AddItem(Plain(), 1);
        inventory.AddItem(lookalike, 2);
        inventory.AddItem(a, 5);
        // The first definition totals 10 + 5 = 15 in slot 0, while the lookalike, equal in name
        // and flag, keeps its own 2 at the end.
        Assert.Equal([15, 1, 2], inventory.container.Select(s => s.amount));
        Assert.Same(a, inventory.container[0].item);
    }

    [Fact]
    public void Each_kind_fixes_its_own_type_when_loaded_whatever_it_was_given()
    {
        // Both values set here are overridden: the weapon comes out as equipement and weapon.
        var weapon = ItemObject.Load<WeaponObject>(w => { w.type = ItemType.basic; w.equipementType = EquipementType.armor; });
        var armour = ItemObject.Load<EquipementObject>(e => { e.type = ItemType.consumable; e.equipementType = EquipementType.armor; });
        Assert.Equal((ItemType.equipement, EquipementType.weapon), (weapon.type, weapon.equipementType));
        Assert.Equal((ItemType.consumable, EquipementType.armor), (armour.type, armour.equipementType));
        Assert.Equal(ItemType.ammunition, Ammo().type);
        Assert.Equal(ItemType.basic, Plain().type);
        Assert.Equal(ItemType.consumable, ItemObject.Load<ConsumableObject>(_ => { }).type);
    }

    [Fact]
    public void The_range_catalogue_numbers_its_held_items_by_their_place_under_the_holder_and_draws_every_icon()
    {
        var catalog = new ItemCatalog();
        Assert.Equal([ItemCatalog.PistolIndex, ItemCatalog.RifleIndex, ItemCatalog.GolokIndex], catalog.Weapons.Select(w => w.FPItemIndex));
        Assert.True(catalog.Rifle.automaticFire);
        Assert.False(catalog.Pistol.automaticFire);
        foreach (var item in catalog.All)
        {
            // More than a twentieth of the pixels must have some alpha; of 4096 pixels that would
            // be at least 205.
            var pixels = item.itemIcon!.Texture.Pixels;
            // Something of the model shows, and the ground around it stays clear.
            Assert.True(pixels.Count(p => p.A > 0f) > pixels.Length / 20, item.itemName);
            Assert.Equal(0f, pixels[0].A);
        }
    }
}
