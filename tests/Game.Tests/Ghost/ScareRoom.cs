using System.Numerics;
using Engine;
using Game;

namespace Game.Tests.Ghost;

/// <summary>
/// A bare room for the scripted scares: a camera at the eyes looking along +z with nothing in front, a
/// wall that can be put up at any distance, the hub, the sound manager and a running round.
/// </summary>
public sealed class ScareRoom : IDisposable
{
    public const float EyeHeight = 1.6f;
    public readonly HeadlessHost Host;
    public readonly List<string> Raised = new();
    public Camera Camera = null!;
    public SceneObject Wall = null!;
    public SceneObject PlayerObject = null!;

    public ScareRoom(IRandomSource? random = null, bool sound = true, bool player = true)
    {
        Host = GameTestHost.Create();
        if (random is not null) Rand.Source = random;
        Host.Build(() =>
        {
            var hub = new SceneObject("EventGlobal").AddComponent<v_EventGlobal>();
            hub.Add("Ui_HitOff").AddListener(() => Raised.Add("Ui_HitOff"));
            if (sound) SoundManagerObject.Create(GameSounds.MusikRumah);
            var eyes = new SceneObject("Main Camera") { Tag = "MainCamera" };
            eyes.Transform.Position = new Vector3(0f, EyeHeight, 0f);
            Camera = eyes.AddComponent<Camera>();
            Wall = new SceneObject("Dinding");
            Wall.AddComponent<BoxCollider>().Size = new Vector3(20f, 6f, 0.2f);
            Wall.SetActive(false);
            if (player)
            {
                PlayerObject = new SceneObject("Player") { Tag = "Player" };
                PlayerObject.Transform.Position = new Vector3(0f, 1f, 0f);
                PlayerObject.AddComponent<PlayerController>();
            }
        });
        v_SystemGame.GameActive = true;
        Host.Step();
    }

    /// <summary>Puts the wall's face across the view at a distance in front of the eyes (or takes it down).</summary>
    public void WallAt(float? distance)
    {
        Wall.SetActive(distance.HasValue);
        if (distance.HasValue) Wall.Transform.Position = new Vector3(0f, EyeHeight, distance.Value + 0.1f);
        Host.Step();
    }

    /// <summary>Turns the view about the vertical axis.</summary>
    public void Look(float yaw) => Camera.Transform.Rotation = Mathx.Euler(0f, yaw, 0f);

    public void Dispose() => Host.Dispose();
}
