using System.Numerics;
using Engine;
using static Game.LevelKit;

namespace Game;

/// <summary>
/// The item places of the house: small ghost dolls on tables, beds, counters and floors, authored
/// inactive so that only the round's set-up shows the round's share of them.
/// </summary>
public static class ItemPlaces
{
    public static readonly Vector3[] Positions =
    [
        new(-8f, 0.44f, -7.4f),     // living room table
        new(-11.3f, 0f, -8.8f),     // living room corner
        new(-7.2f, 0.6f, -0.45f),   // beside the television
        new(-4f, 0.5f, -8.1f),      // armchair seat
        new(-11.2f, 0f, -2.6f),     // by the bookshelf
        new(-9.2f, 0.61f, 7.2f),    // on the bed
        new(-10.5f, 0.5f, 8.6f),    // bedside table
        new(-5.4f, 0f, 9.4f),       // beside the wardrobe
        new(-6f, 0f, 3f),           // bedroom floor
        new(11.6f, 0.9f, -7.4f),    // kitchen counter, clear of the stove
        new(6.5f, 0.76f, -6f),      // dining table
        new(3f, 0f, -9.3f),         // kitchen corner
        new(11.6f, 0.9f, -4.5f),    // counter by the fridge
        new(10.3f, 0.6f, 0.5f),     // bathtub rim
        new(5f, 0.85f, 2.65f),      // wash basin
        new(3f, 0f, -1.3f),         // bathroom floor
        new(8.3f, 0.75f, 9.4f),     // desk
        new(11.1f, 0f, 4.2f),       // by the study shelves
        new(4.2f, 0f, 7.6f),        // study floor
        new(1.15f, 0.8f, 2.5f),     // corridor table
        new(1.15f, 0f, 9.55f),      // corridor end, beside the back door
        .. HouseGardenPlaces.Items,
    ];

    public static List<SceneObject> Build(IReadOnlyList<Vector3> positions)
    {
        var root = new SceneObject("TempatItem");
        var places = new List<SceneObject>();
        for (int i = 0; i < positions.Count; i++) places.Add(Item($"Item_{i + 1:00}", root, positions[i]));
        return places;
    }

    static SceneObject Item(string name, SceneObject parent, Vector3 position)
    {
        var obj = new SceneObject(name, parent);
        obj.Transform.Position = position;
        obj.Transform.Rotation = Mathx.Euler(0, (position.X * 37 + position.Z * 53) % 360, 0);
        obj.Layer = GameLayers.Item;
        var col = obj.AddComponent<BoxCollider>();
        col.Center = new Vector3(0, 0.22f, 0);
        col.Size = new Vector3(0.4f, 0.45f, 0.4f);
        // A trigger: the aim sees it, the player walks through it.
        col.IsTrigger = true;
        var item = obj.AddComponent<v_ItemLabubu>();
        var looks = new SceneObject[GhostList.Count];
        for (int g = 0; g < looks.Length; g++) looks[g] = Look(obj, GhostList.Get(g));
        item.ListItem = looks;
        obj.SetActive(false);
        return obj;
    }

    /// <summary>A doll that wears the chosen ghost's colours; its body carries the outline shown while aimed at.</summary>
    internal static SceneObject Look(SceneObject item, GhostInfo ghost)
    {
        var look = new SceneObject("Boneka_" + ghost.Name, item);
        var body = Shape(Mesh.Capsule(), "Badan", look, new Vector3(0, 0.15f, 0), new Vector3(0.2f, 0.15f, 0.2f), ghost.Body);
        var outline = body.AddComponent<Outline>();
        outline.Color = Color.FromBytes(255, 214, 90);
        outline.Width = 0.025f;
        var head = Sphere("Kepala", look, new Vector3(0, 0.36f, 0), 0.17f, ghost.Body);
        Sphere("MataKiri", head, new Vector3(-0.2f, 0.05f, 0.42f), 0.2f, ghost.Eyes, ghost.Eyes);
        Sphere("MataKanan", head, new Vector3(0.2f, 0.05f, 0.42f), 0.2f, ghost.Eyes, ghost.Eyes);
        return look;
    }
}
