using System.Numerics;
using Engine;

namespace Game;

/// <summary>
/// The round's wiring that every map shares: the survivors, the hub, the round controller, the difficulty
/// table, the player's round state with its sensors and lives bar, the ghost, the lockers, the screens,
/// the modes and the scares. A map hands over its own geometry and places in a <see cref="LevelPlan"/>.
/// </summary>
public static class RoundLevelKit
{
    /// <summary>The level in the stages that the loading screen reports: the geometry, its props, the player and round, the nav mesh.</summary>
    public static IEnumerable<SceneStage> Stages(LevelPlan plan)
    {
        GameLayers.Name();
        plan.Atmosphere();
        var navMesh = new SceneObject("NavMesh").AddComponent<NavMeshBaker>();
        SceneSurvivors.Create(plan.Music);
        var hub = Hub();

        plan.Geometry();
        yield return new SceneStage("geometry", 0.3f);
        var places = ItemPlaces.Build(plan.ItemPlaces);
        SpawnPoints.Build(plan.SpawnPoints);
        var ghost = GhostRig.Build(plan.GhostStart);
        ScareVolumes.Build(plan.ScareVolumes);
        yield return new SceneStage("props", 0.5f);
        var chosen = GhostList.Get(v_AIMusuh.IDHantu);
        // The bar's icons are the chosen ghost's doll, pale so that they read on the dark screen.
        var hud = LevelHud.Build(Color.Lerp(chosen.Body, Color.FromBytes(235, 225, 205), 0.7f), chosen.Eyes);

        var player = PlayerRig.Build(plan.PlayerStart, plan.PlayerYaw);
        var camera = PlayerRig.CameraOf(player)!;
        PlayerState(player, camera, ghost.SceneObject, hud);
        ghost.TargetPos = player.Transform;
        LockerKit.Place(plan.Lockers, player, ghost);

        var round = new SceneObject("SystemGame");
        var game = round.AddComponent<v_SystemGame>();
        round.AddComponent<DeathPause>();
        game.TargetLabubu = 10;
        game.ObjectLabubu = places;
        game.ObjectPentungan = ClubKit.Lying();
        game.RaySensor = AimSensor(camera);
        game.GambarIconAmbalabu = hud.ItemBar;
        game.CanvasMenang = hud.Win;
        game.CanvasKalah = hud.Lose;
        var reward = RewardScreen.Build();
        game.CanvasAmbilHadiah = reward.Root;
        game.TeksScore = hud.Score;
        game.TeksWaktuInGame = hud.Clock;
        game.TeksHighScore = hud.HighScore;
        // A win plays the mode's cut scene, which opens the win screen when it ends.
        var cutScene = CutSceneStages.Build(hud.Root, player);
        game.OnMenang.Bind(cutScene, () => cutScene.SceneObject.SetActive(true));
        game.OnItemPickup.Bind(hud.Count, () => hud.Count.Value = game.DataLabubu + "/" + v_SystemGame.ItemUntukMenang);

        var difficulty = round.AddComponent<v_SystemTingkatKesulitan>();
        difficulty.Musuh = ghost;
        difficulty.TeksTulisanTingkat = hud.Difficulty;
        difficulty.TeksTingkatAkhir = hud.DifficultyFull;
        foreach (var name in GameLevel.NamaTingkat) difficulty.Tingkatan.Add(new v_SystemTingkatKesulitan.Tingkat(name));

        // The last lost life opens the lose screen through the jump scare's idle event.
        var scare = JumpScareRig.Build(camera, hub);
        scare.onIdle.Bind(game, game.v_Kalah);

        plan.ModeProps(places, game, player, hud);
        plan.Scares(camera);
        plan.Effects(hub);
        LevelSceneFlow.Build(plan.SceneName, hud, reward, plan.Music);
        yield return new SceneStage("player and round", 0.7f);

        navMesh.Baked = NavMesh.Bake(navMesh.Settings);
        yield return new SceneStage("nav mesh", 1f);
    }


    static v_EventGlobal Hub()
    {
        var hub = new SceneObject("EventGlobal").AddComponent<v_EventGlobal>();
        foreach (var name in HubEvents.All) hub.Add(name);
        return hub;
    }

    /// <summary>The aiming ray from the camera: it sees items only, and walls and furniture stop it.</summary>
    static RaySensor AimSensor(Transform camera)
    {
        var aim = new SceneObject("SensorBidik", camera.SceneObject);
        var ray = aim.AddComponent<RaySensor>();
        ray.Length = GameLevel.AimReach;
        ray.DetectsOnLayers = 1 << GameLayers.Item;
        ray.ObstructedByLayers = 1 << Layers.Default;
        ray.DetectsTriggers = true;
        return ray;
    }

    static v_SystemPlayer PlayerState(SceneObject player, Transform camera, SceneObject ghost, LevelHud hud)
    {
        var state = player.AddComponent<v_SystemPlayer>();
        state.DataDarah = 3;
        state.GambarDarah = hud.LivesBar;
        state.ObjMusuh = ghost;
        state.KekuatanLempar = 14f;

        var spawnSensor = player.AddComponent<RangeSensor>();
        spawnSensor.SensorRange = GameLevel.SpawnSight;
        spawnSensor.DetectsOnLayers = 1 << GameLayers.SpawnPoint;
        spawnSensor.PulseMode = SensorPulseMode.Manual;
        spawnSensor.DetectsTriggers = true;
        state.SensorSpawnMusuh = spawnSensor;

        var reach = new SceneObject("SensorSenjata", player).AddComponent<RangeSensor>();
        reach.SensorRange = GameLevel.PickUpReach;
        reach.DetectsOnLayers = (1 << GameLayers.Throwable) | (1 << GameLayers.ThrowableOnGround);
        reach.TagFilter.Add("Item_Bullet");
        reach.DetectsTriggers = true;
        state.SensorCheckItem = reach;

        var muzzle = new SceneObject("PosSpawnSenjata", camera.SceneObject);
        muzzle.Transform.LocalPosition = new Vector3(0.25f, -0.15f, 0.6f);
        state.PosSpawnSenjata = muzzle.Transform;

        state.OnLemparSenjata.Bind(state, () =>
        {
            if (KumpulanSuara.instance != null) KumpulanSuara.instance.Panggil_Suara_Custom(GameSounds.Lempar());
        });
        state.Item.Add(new v_SystemPlayer.GroupItem
        {
            NamaItem = ClubKit.Nama,
            ObjectSenjata = ClubKit.InHand(camera),
            BulletSenjata = ClubKit.Thrown(),
        });
        return state;
    }
}
