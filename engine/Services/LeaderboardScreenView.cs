/*
 * Shows one leaderboard at a time from a canvas built on first use and reused while the same world
 * runs. Show hands over the screen and activates the panel; from then on OnFrame reads the keys
 * and redraws from the screen's state. The buttons and keys only change that state, so paging and
 * closing take effect at the next redraw or frame check, with no event between the two classes.
 */
using System.Numerics;

namespace Engine;

/// <summary>Draws the <see cref="LeaderboardScreen"/> with the UI: a full-screen panel, the board's name
/// with previous and next buttons, the ranked scores, and a close button. Survives scene loads.</summary>
public sealed class LeaderboardScreenView : Behaviour
{
    /// <summary>
    /// A board stores up to LocalLeaderboards.MaxEntries (20) scores, so places 11 to 20 are kept
    /// but not drawn.
    /// </summary>
    const int Rows = 10;
    static LeaderboardScreenView? instance;

    LeaderboardScreen screen = null!;
    Text title = null!;
    Text board = null!;
    readonly Text[] rows = new Text[Rows];
    readonly Text[] scores = new Text[Rows];

    public Button CloseButton { get; private set; } = null!;

    /// <summary>
    /// A view left from another world counts as none, which makes Show build a fresh one.
    /// </summary>
    public static LeaderboardScreenView? Current => instance != null && instance.SceneObject.world == World.Current ? instance : null;

    internal static void Show(LeaderboardScreen screen)
    {
        var view = Current;
        if (view == null) view = instance = Build();
        view.screen = screen;
        view.SceneObject.SetActive(true);
        view.Refresh();
    }

    static LeaderboardScreenView Build()
    {
        var canvas = UiFactory.Canvas("Leaderboards", sortOrder: 900);
        SceneObject.KeepOnLoad(canvas.SceneObject);
        UiFactory.Panel(canvas, new Color(0.04f, 0.04f, 0.06f, 0.96f), "Backdrop");
        var view = canvas.SceneObject.AddComponent<LeaderboardScreenView>();
        view.title = UiFactory.Text(canvas, "", 84f, TextAlign.MiddleCenter, new Color(0.9f, 0.75f, 0.3f), "Title");
        view.title.RectTransform.Place(UiAnchor.Top, new Vector2(0, -40), new Vector2(1400, 110));
        view.board = UiFactory.Text(canvas, "", 48f, TextAlign.MiddleCenter, Color.White, "Board");
        view.board.RectTransform.Place(UiAnchor.Top, new Vector2(0, -160), new Vector2(1100, 80));
        // The button lambdas read view.screen when clicked, so they follow whichever screen the
        // latest Show assigned.
        var prev = UiFactory.Button(canvas, "<", () => view.screen.Previous(), new Vector2(110, 90), 56f, name: "Previous");
        prev.RectTransform.Place(UiAnchor.Top, new Vector2(-640, -155), new Vector2(110, 90));
        var next = UiFactory.Button(canvas, ">", () => view.screen.Next(), new Vector2(110, 90), 56f, name: "Next");
        next.RectTransform.Place(UiAnchor.Top, new Vector2(640, -155), new Vector2(110, 90));
        for (int i = 0; i < Rows; i++)
        {
            var row = UiFactory.Text(canvas, "", 40f, TextAlign.MiddleLeft, new Color(0.88f, 0.88f, 0.88f), "Row " + (i + 1));
            // Row 0 sits at -270 and row 9 at -828; the step of 62 leaves a gap of 4 between rows
            // 58 high.
            row.RectTransform.Place(UiAnchor.Top, new Vector2(0, -270 - i * 62), new Vector2(1000, 58));
            view.rows[i] = row;
            var score = UiFactory.Text(row, "", 40f, TextAlign.MiddleRight, new Color(0.95f, 0.85f, 0.55f), "Score");
            view.scores[i] = score;
        }
        view.CloseButton = UiFactory.Button(canvas, ServiceText.Get("close"), () => view.screen.Close(), new Vector2(360, 100), 44f, name: "Close");
        view.CloseButton.RectTransform.Place(UiAnchor.Bottom, new Vector2(0, 50), new Vector2(360, 100));
        foreach (var b in new[] { prev, next, view.CloseButton }) ServiceSounds.Tick(b);
        return view;
    }

    protected internal override void OnFrame()
    {
        // Closing only clears IsOpen; the panel hides itself here on its next frame, and Show must
        // activate it again.
        if (screen is null || !screen.IsOpen) { SceneObject.SetActive(false); return; }
        if (Input.GetKeyDown(Key.Escape)) { ServiceSounds.Play(ServiceSounds.Click); screen.Close(); return; }
        if (Input.GetKeyDown(Key.Left)) { ServiceSounds.Play(ServiceSounds.Click); screen.Previous(); }
        if (Input.GetKeyDown(Key.Right)) { ServiceSounds.Play(ServiceSounds.Click); screen.Next(); }
        // Redrawing each frame picks up a page turned by button or key, and scores submitted while
        // the screen is open.
        Refresh();
    }

    void Refresh()
    {
        title.Value = ServiceText.Get("boards");
        board.Value = $"{screen.BoardTitle}  ({screen.Board + 1}/{screen.BoardCount})";
        var entries = screen.Entries;
        for (int i = 0; i < Rows; i++)
        {
            bool has = i < entries.Count;
            // Rows past the last entry are blanked so a longer board's text doesn't linger: with 3
            // entries, rows 0 to 2 fill and 3 to 9 clear. An empty board puts the no-scores text
            // in row 0.
            rows[i].Value = has ? $"{i + 1}.  {entries[i].Player}" : i == 0 && entries.Count == 0 ? ServiceText.Get("no-scores") : "";
            scores[i].Value = has ? screen.FormatScore(entries[i].Score) : "";
        }
    }
}
