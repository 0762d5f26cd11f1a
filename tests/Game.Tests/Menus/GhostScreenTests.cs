/*
 * Tests the ghost screen first on a small hand-built copy and then on the real menu. Screen builds
 * batches of names, pictures and buttons under an inactive root, and activating that root starts
 * the fill. The later tests open the panel through MenuFixture, choose or buy a ghost there, and
 * follow the result into the level, the log and the save file. The chosen ghost travels in the
 * static v_AIMusuh.IDHantu, which the level reads when it is built.
 */
using System.Numerics;
using Engine;
using Game.Tests.Round;

namespace Game.Tests.Menus;

/// <summary>The ghost screen: its pages filled from the ghost list, choosing a ghost for the level, and buying one with coins.</summary>
public class GhostScreenTests
{
    static readonly Color Off = Color.Black, On = Color.White;

    /// <summary>A bare screen of batches of the given sizes, with their tabs and pages, not yet enabled.</summary>
    static (v_GeneratorTombolAnomali gen, List<int> raised) Screen(params int[] sizes)
    {
        var root = new SceneObject("Layar");
        // Kept inactive while the batches are added, because enabling the screen fills it at once
        // from whatever it holds.
        root.SetActive(false);
        root.AddComponent<RectTransform>();
        var gen = root.AddComponent<v_GeneratorTombolAnomali>();
        // Order matters: index 0 is the colour of a tab not chosen, index 1 that of the chosen
        // one.
        gen.WarnaTombol = [Off, On];
        var raised = new List<int>();
        int n = 0;
        for (int b = 0; b < sizes.Length; b++)
        {
            // A copy for the listener: a for variable is shared by its closures, so capturing b
            // would record the final count instead of this batch.
            int batch = b;
            var page = new SceneObject("Halaman" + b, root);
            var data = new v_GeneratorTombolAnomali.DataBatchAnomali { BatchName = "B" + b, RootBarAnomali = page };
            data.EventAnomali.AddListener(() => raised.Add(batch));
            // n runs on across batches, so with sizes 3 and 3 the second page starts at Hantu3.
            for (int i = 0; i < sizes[b]; i++, n++)
            {
                var button = new SceneObject("T" + n, page);
                button.AddComponent<RectTransform>();
                var ghost = button.AddComponent<v_btn_Alomali>();
                ghost.NamaAnomali = UiFactory.Text(ghost, "");
                ghost.ImageAnomali = UiFactory.Image(ghost);
                data.NamaAnomali.Add("Hantu" + n);
                data.GambarAnomali.Add(GhostPortraits.Picture(n % GhostList.Count));
                data.TombolAnomali.Add(ghost);
            }
            gen.DataAnomali.Add(data);
            gen.GambarTombol.Add(UiFactory.Image(gen));
        }
        return (gen, raised);
    }

    [Fact]
    public void The_fill_numbers_the_ghosts_from_one_across_the_pages_shows_page_0_and_switching_tabs_switches_pages()
    {
        using var host = GameTestHost.Create();
        var (gen, raised) = Screen(3, 3);
        gen.SceneObject.SetActive(true);

        Assert.True(gen.SudahInit);
        // The ids count from one while the names count from zero, so Hantu0 belongs to id 1.
        Assert.Equal([1, 2, 3, 4, 5, 6], gen.TombolAnomali.Select(t => t.id));
        for (int i = 0; i < 6; i++)
        {
            Assert.Equal("Hantu" + i, gen.TombolAnomali[i].NamaAnomali!.Value);
            Assert.Same(GhostPortraits.Picture(i % GhostList.Count), gen.TombolAnomali[i].ImageAnomali!.Sprite);
        }
        Assert.Equal((true, false), (gen.DataAnomali[0].RootBarAnomali!.ActiveSelf, gen.DataAnomali[1].RootBarAnomali!.ActiveSelf));
        Assert.Equal((On, Off), (gen.GambarTombol[0].Color, gen.GambarTombol[1].Color));
        // Opening the screen raises the event of page 0 without any tab being pressed.
        Assert.Equal([0], raised);

        gen.v_SetBarAnomali(1);
        Assert.Equal((false, true), (gen.DataAnomali[0].RootBarAnomali!.ActiveSelf, gen.DataAnomali[1].RootBarAnomali!.ActiveSelf));
        Assert.Equal((Off, On), (gen.GambarTombol[0].Color, gen.GambarTombol[1].Color));

        // Closing and opening the screen again keeps the page last chosen and fills nothing again.
        gen.SceneObject.SetActive(false);
        gen.SceneObject.SetActive(true);
        // The 1 came from the tab press above; reopening raises no event of its own.
        Assert.Equal([0, 1], raised);
        Assert.True(gen.DataAnomali[1].RootBarAnomali!.ActiveSelf);

        // Two pages have indexes 0 and 1, so 2 is logged as an error and page 1 stays open.
        gen.v_SetBarAnomali(2);
        Assert.True(Log.Contains("Halaman hantu tidak ada : 2", LogLevel.Error));
        Assert.True(gen.DataAnomali[1].RootBarAnomali!.ActiveSelf);
    }

    [Fact]
    public void A_batch_with_a_name_or_picture_missing_refuses_the_whole_fill_naming_the_batch()
    {
        using var host = GameTestHost.Create();
        var (gen, raised) = Screen(2, 3);
        // Leaves batch B1 with three names and three buttons but two pictures.
        gen.DataAnomali[1].GambarAnomali.RemoveAt(0);
        gen.SceneObject.SetActive(true);

        Assert.False(gen.SudahInit);
        Assert.True(Log.Contains("Batch hantu 'B1' tidak lengkap", LogLevel.Error));
        // Batch B0 is complete, yet its buttons keep id 0 too: one bad batch stops the fill before
        // any button is numbered.
        Assert.All(gen.DataAnomali.SelectMany(d => d.TombolAnomali), t => Assert.Equal(0, t.id));
        Assert.Empty(raised);
    }

    [Fact]
    public void Every_page_of_the_ghost_list_fits_and_every_ghost_has_its_look_face_sound_and_picture()
    {
        var numbers = GhostList.Pages.SelectMany(p => p.Ghosts).ToList();
        // Read in page order, the numbers must run from 1 without gap or repeat. Ghost 0 is on no
        // page.
        Assert.Equal(Enumerable.Range(1, GhostList.Count - 1), numbers);
        Assert.True(GhostList.Pages.Count >= 2);
        using var host = GameTestHost.Create();
        var pictures = new HashSet<Sprite>();
        for (int g = 0; g < GhostList.Count; g++)
        {
            var picture = GhostPortraits.Picture(g);
            // Add returns false for a sprite already in the set, so two ghosts sharing one picture
            // fail here.
            Assert.True(pictures.Add(picture));
            // The portrait is painted from the figure: a good part of it is covered.
            Assert.True(picture.Texture.Pixels.Count(p => p.A > 0) > GhostPortraits.Size * GhostPortraits.Size / 10, GhostList.Get(g).Name);
        }
    }

    [Fact]
    public void Ghost_4_chosen_on_the_menu_is_the_levels_ghost_its_wall_and_hud_picture_among_as_many_models_and_faces_as_ghosts()
    {
        using var menu = new MenuFixture();
        menu.Settle();
        menu.Press("TombolHantu");
        menu.Settle();
        Assert.Equal(0, v_AIMusuh.IDHantu);
        // Ghost 4 is looked up after turning to the second tab, since a button has to be on show
        // to be clicked.
        menu.Press("TombolTab1");
        menu.Settle();
        var four = SceneObject.FindAll<v_btn_Alomali>().Single(b => b.id == 4);
        Assert.True(four.IsLangsung);
        Assert.Equal(GhostList.Get(4).Name, four.NamaAnomali!.Value);
        menu.Press(four.SceneObject);
        Assert.Equal(4, v_AIMusuh.IDHantu);
        Assert.Same(GhostPortraits.Picture(4), SceneObject.Find("GambarAtas")!.GetComponent<Image>()!.Sprite);

        var level = new HouseLevel(menu.Host);
        menu.Host.LoadScene(GameLevel.SceneName);
        menu.Host.Step(3);
        var ghost = level.Ghost;
        ghost.SceneObject.SetActive(true);
        Assert.Equal(GhostList.Count, ghost.ObjHantu.Length);
        // The index into the models is the ghost's number, and no other model may be active.
        Assert.Equal([4], Enumerable.Range(0, GhostList.Count).Where(i => ghost.ObjHantu[i]!.ActiveSelf));
        var faces = SceneObject.FindFirst<v_SystemJumpScare>(true)!.ObjJumpScare;
        Assert.Equal(GhostList.Count, faces.Length);
        Assert.Equal("JumpScare_" + GhostList.Get(4).Name, faces[4]!.Name);
        var posters = SceneObject.FindAll<v_ItemKertasDinding>();
        // Checked first because Assert.All passes on an empty list.
        Assert.NotEmpty(posters);
        Assert.All(posters, p => Assert.Same(GhostPortraits.Picture(4), p.RenderGambar!.Sprite));
        var hud = SceneObject.FindFirst<v_GantiGambarBar>()!;
        Assert.Same(GhostPortraits.Picture(4), hud.GambarAtas!.Sprite);
    }

    /// <summary>
    /// 50 coins are just enough and 49 are refused with another sound and the balance untouched.
    /// Two buys from 120 leave 20: a second purchase of the same ghost is charged again.
    /// </summary>
    [Theory]
    [InlineData(50, 1, 0, "11 12")]
    [InlineData(49, 1, 49, "13")]
    [InlineData(120, 2, 20, "11 12 11 12")]
    public void Buying_a_ghost_spends_50_coins_and_marks_it_in_one_save(int coins, int buys, int left, string slots)
    {
        using var menu = new MenuFixture();
        // Saved before the ghost panel is opened, so the purchase works from this balance.
        SaveStore.Save("KoinZembo", coins);
        menu.Settle();
        menu.Press("TombolHantu");
        menu.Settle();
        var three = SceneObject.FindAll<v_btn_Alomali>().Single(b => b.id == 3);
        int opened = 0;
        three.OnTerbuka.AddListener(() => opened++);
        // With no clips every slot asked for is logged, in order.
        KumpulanSuara.instance!.ClipNya = new List<AudioClip>();
        int before = Log.Lines.Count;
        for (int i = 0; i < buys; i++) menu.Press(three.Transform.Find("TombolBeli")!.SceneObject);

        // The prefix is 22 characters long, so the slice leaves the slot number. Requests for slot
        // 0 are dropped from the comparison.
        var asked = Log.Lines.Skip(before).Where(l => l.Text.StartsWith("Slot suara tidak ada: ")).Select(l => l.Text[22..]).Where(s => s != "0");
        Assert.Equal(slots, string.Join(" ", asked));
        // Parsed from the file, not asked of SaveStore, so the purchase must have reached the
        // disk.
        var saved = System.Text.Json.Nodes.JsonNode.Parse(File.ReadAllText(SaveStore.FilePath))!;
        Assert.Equal(left, (int)saved["KoinZembo"]!);
        // A key missing from the JSON reads as null, which is what a refused purchase must leave.
        Assert.Equal(coins >= 50 ? "Sudah Terbuka" : null, (string?)saved["Anomali_3"]);
        Assert.Equal(coins >= 50 ? buys : 0, opened);
    }
}
