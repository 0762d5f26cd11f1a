/*
 * Builds the end-of-round reward canvas in one static call and hands its parts back through public
 * fields. Build lays out the panel, gives the slider, the four bands and the offer text to a
 * v_SystemGachaHadiahSelesai meter, and binds the claim and skip buttons to that meter. The
 * play-again button gets no handler here and the canvas is returned inactive, so the caller has to
 * bind the one and activate the other through Root.
 */
using System.Numerics;
using Engine;

namespace Game;

/// <summary>
/// The reward screen that ends every round: the sweeping meter over four bands (x1 to x4), the offer,
/// the claim (a rewarded video) and skip buttons, the coin balance and the button to play again (the level
/// binds it to its transition overlay).
/// </summary>
public sealed class RewardScreen
{
    /// <summary>
    /// Build fills these fields; an instance made with new alone still holds null in them despite
    /// the non-nullable types.
    /// </summary>
    public SceneObject Root = null!;
    public v_SystemGachaHadiahSelesai Meter = null!;
    public Button Klaim = null!, Lewati = null!, MainLagi = null!;
    public Text Offer = null!, Coins = null!;

    static readonly Color Ink = new(0.92f, 0.88f, 0.8f);
    static readonly Color Gold = Color.FromBytes(255, 210, 80);
    static readonly Color BandPlain = new(0.22f, 0.2f, 0.2f, 0.95f);
    static readonly Color BandChosen = Color.FromBytes(200, 40, 30);

    public static RewardScreen Build()
    {
        var screen = new RewardScreen();
        // Order 20 keeps the screen beneath the scene fades, which use 99 and 100.
        var canvas = UiFactory.Canvas("CanvasAmbilHadiah", 20);
        var panel = UiFactory.Image(canvas, new Color(0.07f, 0.06f, 0.05f, 0.96f), null, "PanelHadiah");
        panel.RectTransform.Place(UiAnchor.Bottom, new Vector2(0, 30), new Vector2(1200, 470));

        var title = UiFactory.Text(panel, T("Hadiah"), 50, TextAlign.MiddleCenter, Ink, "Judul");
        title.RectTransform.Place(UiAnchor.Top, new Vector2(0, -42), new Vector2(800, 64));

        var coinLabel = UiFactory.Text(panel, T("Koin"), 30, TextAlign.MiddleRight, Ink, "LabelKoin");
        coinLabel.RectTransform.Place(UiAnchor.TopRight, new Vector2(-190, -42), new Vector2(200, 50));
        screen.Coins = UiFactory.Text(panel, "0", 34, TextAlign.MiddleLeft, Gold, "TeksKoinZembo");
        screen.Coins.RectTransform.Place(UiAnchor.TopRight, new Vector2(-30, -42), new Vector2(140, 50));
        panel.SceneObject.AddComponent<v_BarKoinZembo>().TeksInfo = screen.Coins;

        var bands = new Image?[4];
        for (int i = 0; i < 4; i++)
        {
            var band = UiFactory.Image(panel, BandPlain, new Vector2(250, 80), "Band" + (i + 1));
            // Centres fall at -405, -135, 135 and 405. At 250 wide that leaves gaps of 20 and a
            // row from -530 to 530, which matches the slider's width of 1060; change the one and
            // the other must follow.
            band.RectTransform.Place(UiAnchor.Center, new Vector2(-405 + i * 270, 90), new Vector2(250, 80));
            UiFactory.Text(band, "x" + (i + 1), 44, TextAlign.MiddleCenter, Color.White, "Label");
            // Index i holds the band labelled x(i + 1), so the array runs in the order of the
            // multipliers, left to right.
            bands[i] = band;
        }
        var slider = UiFactory.Slider(panel, 1, 100, 1, new Vector2(1060, 34), "SliderHadiah");
        slider.RectTransform.Place(UiAnchor.Center, new Vector2(0, 25), new Vector2(1060, 34));
        // The player must not drag the handle to a better band; the meter holds the slider
        // instead.
        slider.Interactable = false;

        screen.Offer = UiFactory.Text(panel, "", 48, TextAlign.MiddleCenter, Gold, "TeksInfoKoin");
        screen.Offer.RectTransform.Place(UiAnchor.Center, new Vector2(0, -45), new Vector2(800, 64));

        var meter = canvas.SceneObject.AddComponent<v_SystemGachaHadiahSelesai>();
        meter.SliderUI = slider;
        meter.GambarTombol = bands;
        meter.WarnaTombol = [BandPlain, BandChosen];
        meter.TeksInfoKoin = screen.Offer;
        screen.Meter = meter;

        screen.Klaim = UiFactory.Button(panel, T("Tonton Video"), null, new Vector2(360, 96), 36, BandChosen, "TombolKlaim");
        screen.Klaim.RectTransform.Place(UiAnchor.Bottom, new Vector2(-380, 40), new Vector2(360, 96));
        screen.Klaim.OnClick.Bind(meter, meter.v_TombolKlaiMHadiah);
        screen.Lewati = UiFactory.Button(panel, T("Ambil"), null, new Vector2(320, 96), 36, null, "TombolLewati");
        screen.Lewati.RectTransform.Place(UiAnchor.Bottom, new Vector2(0, 40), new Vector2(320, 96));
        screen.Lewati.OnClick.Bind(meter, meter.v_Skip);
        screen.MainLagi = UiFactory.Button(panel, T("Main Lagi"), null, new Vector2(320, 96), 36, null, "TombolUlang");
        screen.MainLagi.RectTransform.Place(UiAnchor.Bottom, new Vector2(380, 40), new Vector2(320, 96));

        var buttons = canvas.SceneObject.AddComponent<RewardButtons>();
        buttons.Meter = meter;
        buttons.Klaim = screen.Klaim;
        buttons.Lewati = screen.Lewati;

        screen.Root = canvas.SceneObject;
        // Hidden last, once the parts are wired; the round controller receives Root as its
        // CanvasAmbilHadiah.
        screen.Root.SetActive(false);
        return screen;
    }

    /// <summary>
    /// The term is looked up while Build runs, and nothing here refreshes a label if the language
    /// changes later.
    /// </summary>
    static string T(string term) => Localization.Get(term);
}
