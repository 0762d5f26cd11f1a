using Engine;

namespace Game;

/// <summary>
/// The named-event hub: code raises a name, the scene decides what reacts. The hub enabled last takes
/// every raise, so each scene that reacts to names carries its own.
/// </summary>
public sealed class v_EventGlobal : Behaviour
{
    /// <summary>One name and what the scene bound to it.</summary>
    public sealed class _Event
    {
        public string NamaEvent = "";
        public GameEvent? _EventNya;

        public _Event() { }
        public _Event(string name, GameEvent? evt) { NamaEvent = name; _EventNya = evt; }
    }

    /// <summary>The hub most recently enabled; never cleared, so a raise after a scene change still finds one.</summary>
    public static v_EventGlobal? instance;
    static v_EventGlobal() => WorldStatics.Register(() => instance = null);

    public List<_Event> EventGame = new();

    // Names being raised right now: a reaction that raises its own name again is refused, not followed forever.
    // Room for events raised from one another's reactions: the first event of a level, in play, grows nothing.
    readonly List<string> raising = new(8);

    protected override void OnEnable() => instance = this;

    /// <summary>Raises the first entry of the name (exact match); later entries of that name never run.</summary>
    public void v_PanggilEvent(string IDEvent)
    {
        foreach (var entry in EventGame)
        {
            if (!string.Equals(entry.NamaEvent, IDEvent, StringComparison.Ordinal)) continue;
            if (raising.Contains(IDEvent))
            {
                Log.Error($"\"{IDEvent}\" dipanggil lagi dari reaksinya sendiri; diabaikan");
                return;
            }
            raising.Add(IDEvent);
            try { entry._EventNya?.Invoke(); }
            finally { raising.Remove(IDEvent); }
            return;
        }
    }

    /// <summary>The event of the first entry of a name, for the scene code to bind; null when the name is not listed.</summary>
    public GameEvent? Find(string name)
    {
        foreach (var entry in EventGame)
            if (string.Equals(entry.NamaEvent, name, StringComparison.Ordinal)) return entry._EventNya;
        return null;
    }

    /// <summary>Adds a name for the scene code; the returned event is where the scene binds its reaction.</summary>
    public GameEvent Add(string name)
    {
        var evt = new GameEvent();
        EventGame.Add(new _Event(name, evt));
        return evt;
    }
}
