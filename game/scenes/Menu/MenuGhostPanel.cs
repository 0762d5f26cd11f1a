using System.Numerics;
using Engine;

namespace Game;

/// <summary>
/// The ghost panel: a tab per page of ghosts, a button per ghost with its picture and name (a press
/// chooses it at once) and its buy button, the coin balance, and the chosen ghost's big picture; the
/// chosen ghost also stands in the backdrop.
/// </summary>
public static class MenuGhostPanel
{
    public static readonly Vector2 Size = new(820, 800);
    static readonly Color TabOff = new(0.16f, 0.15f, 0.15f, 1f);
    static readonly Color Closed = new(0.35f, 0.35f, 0.35f, 1f);

    public static MenuPanel Build(Component canvas, Action<int> chosen)
    {
        var panel = MenuPanelKit.Panel(canvas, "PanelHantu", "Pilih Hantu", Size);
        var generator = panel.Root.AddComponent<v_GeneratorTombolAnomali>();
        generator.WarnaTombol = [TabOff, MenuPanelKit.ButtonChosen];
        var unlock = panel.Root.AddComponent<v_SystemUnlockAnomali>();
        Coins(panel);
        var big = BigPicture(panel);

        var buttons = new List<(v_btn_Alomali ghost, Image back)>();
        void Mark()
        {
            // A button not yet filled has no ghost (0 is no button's): it is never the chosen one.
            foreach (var (ghost, back) in buttons) back.Color = ghost.id > 0 && ghost.id == v_AIMusuh.IDHantu ? MenuPanelKit.ButtonChosen : MenuPanelKit.ButtonDark;
        }
        for (int page = 0; page < GhostList.Pages.Count; page++)
        {
            int tab = page;
            var (term, ghosts) = GhostList.Pages[page];
            var tabButton = MenuPanelKit.Button(panel, "Tab" + page, term, 150, () =>
            {
                panel.Control.PanggilSuara(0);
                generator.v_SetBarAnomali(tab);
            }, new Vector2(340, 64), 30f, TabOff);
            Holder(tabButton).Place(UiAnchor.Top, new Vector2((page - (GhostList.Pages.Count - 1) * 0.5f) * 360, -150), new Vector2(340, 64));
            generator.GambarTombol.Add((Image)tabButton.TargetGraphic!);

            var root = UiFactory.Container(panel.Body, "Halaman" + page);
            var batch = new v_GeneratorTombolAnomali.DataBatchAnomali { BatchName = term, RootBarAnomali = root.SceneObject };
            for (int i = 0; i < ghosts.Length; i++)
            {
                var (ghost, back) = GhostButton(root, i, panel);
                ghost.OnBerhasilNonton.AddListener(() =>
                {
                    Mark();
                    big.SetActive(false);
                    big.SetActive(true);
                    chosen(v_AIMusuh.IDHantu);
                });
                batch.NamaAnomali.Add(GhostList.Get(ghosts[i]).Name);
                batch.GambarAnomali.Add(GhostPortraits.Picture(ghosts[i]));
                batch.TombolAnomali.Add(ghost);
                unlock.TombolAnomali.Add(ghost);
                buttons.Add((ghost, back));
            }
            generator.DataAnomali.Add(batch);
        }
        panel.Control.OnOpen.Bind(panel.Control, () =>
        {
            unlock.v_CheckAnomaliTerbuka();
            Mark();
        });
        // The first opening fills the buttons after its open event: mark the chosen one once they have their ghosts.
        generator.DataAnomali[0].EventAnomali.AddListener(Mark);
        return panel;
    }

    static RectTransform Holder(Button button) => button.SceneObject.Transform.Parent!.SceneObject.GetComponent<RectTransform>()!;

    /// <summary>One ghost's row: its picture, its name and its buy button; the row itself chooses the ghost.</summary>
    static (v_btn_Alomali, Image) GhostButton(RectTransform page, int row, MenuPanel panel)
    {
        var size = new Vector2(440, 140);
        var holder = UiFactory.Container(page, "Holder" + row);
        holder.Place(UiAnchor.Top, new Vector2(160, -240 - row * 154), size);
        var button = UiFactory.Button(holder, "", null, size, 34f, MenuPanelKit.ButtonDark, "TombolHantu" + row);
        button.GetComponent<RectTransform>()!.Stretch();
        var ghost = button.SceneObject.AddComponent<v_btn_Alomali>();
        button.OnClick.AddListener(ghost.v_SentuhTombol);

        var frame = UiFactory.Image(button, new Color(0.03f, 0.03f, 0.04f, 1f), new Vector2(124, 124), "Bingkai");
        frame.RectTransform.Place(UiAnchor.Left, new Vector2(8, 0), new Vector2(124, 124));
        frame.RaycastTarget = false;
        var picture = UiFactory.Image(frame, Closed, new Vector2(116, 116), "Gambar");
        picture.PreserveAspect = true;
        picture.RaycastTarget = false;
        ghost.ImageAnomali = picture;
        var name = button.GetComponentInChildren<Text>(true)!;
        name.Alignment = TextAlign.MiddleLeft;
        name.RectTransform.Stretch(null, null, 150, 60, 10, 14);
        name.Color = MenuPanelKit.Dim;
        ghost.NamaAnomali = name;
        // The open look: the picture in its own colours and the name bright.
        ghost.OnTerbuka.AddListener(() =>
        {
            picture.Color = Color.White;
            name.Color = MenuPanelKit.Ink;
        });

        var buy = UiFactory.Button(button, Localization.Get("Beli") + " " + v_SystemUnlockAnomali.Harga, ghost.v_BeliItem, new Vector2(200, 52), 26f, MenuPanelKit.Blood, "TombolBeli");
        buy.GetComponent<RectTransform>()!.Place(UiAnchor.BottomRight, new Vector2(-14, 12), new Vector2(200, 52));
        return (ghost, (Image)button.TargetGraphic!);
    }

    /// <summary>The coin balance in the panel's top corner, read from the save every frame.</summary>
    static void Coins(MenuPanel panel)
    {
        var label = UiFactory.Text(panel.Body, "", 30, TextAlign.MiddleRight, new Color(1f, 0.82f, 0.3f), "Koin");
        label.RectTransform.Place(UiAnchor.TopRight, new Vector2(-30, -30), new Vector2(180, 44));
        var caption = MenuPanelKit.Translated(UiFactory.Text(panel.Body, "Koin", 26, TextAlign.MiddleRight, MenuPanelKit.Dim, "KoinJudul"), "Koin", Kategori.Normal);
        caption.RectTransform.Place(UiAnchor.TopRight, new Vector2(-30, -74), new Vector2(180, 34));
        var bar = label.SceneObject.AddComponent<v_BarKoinZembo>();
        bar.TeksInfo = label;
    }

    /// <summary>The chosen ghost's big picture on the left, over a dark shadow of itself.</summary>
    static SceneObject BigPicture(MenuPanel panel)
    {
        var holder = UiFactory.Container(panel.Body, "GambarBesar");
        holder.Place(UiAnchor.TopLeft, new Vector2(34, -250), new Vector2(300, 300));
        HudGhostPicture.Pictures(holder, 300, new Color(0f, 0f, 0f, 0.6f), 8);
        return holder.SceneObject;
    }
}
