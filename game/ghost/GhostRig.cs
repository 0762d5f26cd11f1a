using System.Numerics;
using Engine;

namespace Game;

/// <summary>
/// Builds the level's ghost: one object tagged "Musuh" with a nav agent, a trigger the size of the figure,
/// every ghost's model (the chosen one shows), its voice, and the effect a club hit leaves. It starts
/// hidden; the player's round state brings it out.
/// </summary>
public static class GhostRig
{
    public const string GhostTag = "Musuh";
    public const float TriggerRadius = 0.45f, TriggerHeight = 1.9f;
    /// <summary>The ghost's sounds are at their loudest within the first distance and fade out to silence at the second (metres).</summary>
    public const float HeardFullFrom = 2f, HeardUpTo = 45f;

    /// <summary>
    /// Makes the sounds a round of the chosen ghost needs while the level loads (each is made once per run),
    /// so the first showing or scare does not stall a frame making them.
    /// </summary>
    static void MakeSoundsNow()
    {
        GhostSounds.Ambient(v_AIMusuh.IDHantu);
        GhostSounds.Steps(v_AIMusuh.IDHantu);
        GhostSounds.Scream(v_AIMusuh.IDHantu);
        GhostSounds.Scream(0);
        GhostSounds.Hit();
        GhostSounds.Vanish();
    }

    public static v_AIMusuh Build(Vector3 position)
    {
        var ghost = new SceneObject("Musuh") { Tag = GhostTag, Layer = GameLayers.Musuh };
        ghost.Transform.Position = position;

        var trigger = ghost.AddComponent<CapsuleCollider>();
        trigger.IsTrigger = true;
        trigger.Radius = TriggerRadius;
        trigger.Height = TriggerHeight;
        trigger.Center = new Vector3(0f, TriggerHeight * 0.5f, 0f);

        var models = new SceneObject?[GhostList.Count];
        for (int i = 0; i < models.Length; i++)
        {
            var info = GhostList.Get(i);
            var model = GhostLooks.Build(i, ghost, "Hantu_" + info.Name);
            GhostMotion.Add(model, info);
            models[i] = model;
        }

        // The ghost faces the player itself; the agent only carries it along.
        var agent = ghost.AddComponent<NavMeshAgent>();
        agent.Acceleration = 30f;
        agent.AngularSpeed = 720f;
        agent.Radius = 0.4f;
        agent.Height = 1.8f;
        agent.UpdateRotation = false;

        // Its loop and its steps carry through the whole house, softly from afar and muffled through
        // walls, so a player standing still hears it coming, and from which side, long before it shows.
        var loop = ghost.AddComponent<AudioSource>();
        loop.Loop = true;
        loop.Spatial = true;
        loop.MinDistance = HeardFullFrom;
        loop.MaxDistance = HeardUpTo;
        loop.Volume = 1f;
        ghost.AddComponent<GhostVoice>().Loop = loop;
        GhostSteps.Add(ghost, loop, v_AIMusuh.IDHantu);
        ghost.AddComponent<MuffleBehindWalls>().Source = loop;

        var ai = ghost.AddComponent<v_AIMusuh>();
        ai.ObjHantu = models;
        ai._nav = agent;
        ai.SpawnedObject = GhostHitEffect.Prefab();
        ghost.AddComponent<v_MusuhOnCamera>().IsHadapPlayer = true;

        ghost.SetActive(false);
        MakeSoundsNow();
        return ai;
    }
}
