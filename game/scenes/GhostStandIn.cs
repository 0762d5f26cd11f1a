using System.Numerics;
using Engine;
using static Game.LevelKit;

namespace Game;

/// <summary>
/// The level's ghost until the ghost's own rig lands: a tall shrouded figure per ghost in the ghost's
/// colours with glowing eyes, hidden at the start and brought back by the player's round state.
/// </summary>
public static class GhostStandIn
{
    public static v_AIMusuh Build(Vector3 position)
    {
        var ghost = new SceneObject("Musuh") { Tag = "Musuh", Layer = GameLayers.Musuh };
        ghost.Transform.Position = position;
        var trigger = ghost.AddComponent<CapsuleCollider>();
        trigger.IsTrigger = true;
        trigger.Radius = 0.45f;
        trigger.Height = 2f;
        trigger.Center = new Vector3(0, 1f, 0);

        var models = new SceneObject[GhostList.Count];
        for (int i = 0; i < models.Length; i++)
        {
            var info = GhostList.Get(i);
            var model = new SceneObject("Hantu_" + info.Name, ghost);
            Shape(Mesh.Capsule(), "Kain", model, new Vector3(0, 0.9f, 0), new Vector3(0.7f, 0.9f, 0.6f), info.Body);
            var head = Sphere("Kepala", model, new Vector3(0, 1.85f, 0), 0.45f, info.Body);
            Sphere("MataKiri", head, new Vector3(-0.22f, 0.02f, 0.42f), 0.16f, info.Eyes, info.Eyes);
            Sphere("MataKanan", head, new Vector3(0.22f, 0.02f, 0.42f), 0.16f, info.Eyes, info.Eyes);
            models[i] = model;
        }

        var ai = ghost.AddComponent<v_AIMusuh>();
        ai.ObjHantu = models;
        ghost.SetActive(false);
        return ai;
    }
}
