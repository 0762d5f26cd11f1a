using Engine;

namespace Game;

/// <summary>
/// Wires the four game modes into a level: the banner with a record per mode, each record's event handing
/// the round controller that mode's own places before the round's set-up and switching on what the mode
/// needs (the fires and the doll throwable for burning, the hold for posters and sleepers), and the
/// controls hint of the mode. A level calls it once with its own places.
/// </summary>
public static class RoundModes
{
    /// <summary>The banner's text terms and the controls hint's, by mode.</summary>
    public static readonly IReadOnlyDictionary<ModeGame, (string banner, string hint)> Terms = new Dictionary<ModeGame, (string, string)>
    {
        [ModeGame.Biasa] = ("Misi Biasa", "Petunjuk Kontrol"),
        [ModeGame.BakarItem] = ("Misi Bakar Boneka", "Petunjuk Kontrol Bakar"),
        [ModeGame.BakarPoster] = ("Misi Robek Poster", "Petunjuk Kontrol Poster"),
        [ModeGame.BanguninOrang] = ("Misi Bangunkan Orang", "Petunjuk Kontrol Orang"),
    };

    /// <summary>
    /// Builds the banner and the hold and binds each mode. Call it after the round controller, the player's
    /// round state and the screens exist: the banner's object is enabled with the level and raises the
    /// mode's event before the difficulty starts the round.
    /// </summary>
    public static v_SetGameMode Wire(ModeScene scene, v_SystemGame game, v_SystemPlayer player, Transform camera, LevelHud hud, SceneObject? controlsCanvas)
    {
        // The dolls become "Anomali" throwables when they show in the burning mode.
        foreach (var doll in scene.Dolls)
            if (doll != null && doll.GetComponent<v_CheckModeGameplay>() == null) doll.AddComponent<v_CheckModeGameplay>();

        var hudCanvas = hud.Root.GetComponent<Canvas>()!;
        var hold = HoldRig.Build(camera, hudCanvas, controlsCanvas);
        var banner = ModeBanner.Build(hudCanvas);

        Record(banner, ModeGame.Biasa, game, hud, () => game.ObjectLabubu = scene.Dolls);
        Record(banner, ModeGame.BakarItem, game, hud, () =>
        {
            game.ObjectLabubu = scene.Dolls;
            foreach (var fire in scene.Fires) if (fire != null) fire.SetActive(true);
            // The dolls lie on the items' layer: the pick-up reach must see it to lift one.
            if (player.SensorCheckItem != null) player.SensorCheckItem.DetectsOnLayers |= 1 << GameLayers.Item;
            player.Item.Add(DollThrowKit.Group(camera, GhostList.Get(v_AIMusuh.IDHantu)));
        });
        Record(banner, ModeGame.BakarPoster, game, hud, () =>
        {
            game.ObjectLabubu = scene.Posters;
            HoldRig.SwitchOn(hold);
        });
        Record(banner, ModeGame.BanguninOrang, game, hud, () =>
        {
            game.ObjectLabubu = scene.Sleepers;
            HoldRig.SwitchOn(hold);
        });
        return banner;
    }

    static void Record(v_SetGameMode banner, ModeGame mode, v_SystemGame game, LevelHud hud, Action setUp)
    {
        var (bannerTerm, hintTerm) = Terms[mode];
        var ev = new GameEvent();
        ev.Bind(game, setUp);
        ev.Bind(hud.Hint, () => hud.Hint.Value = Localization.Get(hintTerm));
        banner.DataMode.Add(new v_SetGameMode.DataSetMode { NamaMode = mode.ToString(), PilihanMode = mode, TulisanNotif = bannerTerm, Eventnya = ev });
    }
}
