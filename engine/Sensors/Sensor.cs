namespace Engine;

/// <summary>
/// Finds objects around its own object and keeps them as detections, announcing each one once when it is
/// first detected and once when it is lost. What it looks for: colliders on the layers of
/// <see cref="DetectsOnLayers"/>, whose object carries one of the tags of <see cref="TagFilter"/> (any tag
/// when empty), and is neither in <see cref="IgnoreList"/> nor part of the sensor's own object (its
/// parents and children included: a sensor never senses who carries it). The object reported for a
/// collider is its rigidbody's object where there is one, else the collider's own.
/// Detections read back skip objects destroyed or deactivated since the last pulse; the next pulse
/// announces them as lost.
/// </summary>
public abstract class Sensor : Behaviour
{
    // Room for a level's worth of detections from the start: a sensor's first pulse in play grows nothing.
    internal const int Room = 32;
    readonly List<SceneObject> detections = new(Room);        // every object announced and not yet lost, first detected first
    readonly Dictionary<SceneObject, float> distances = new(Room);
    readonly List<SceneObject> live = new(Room);
    readonly List<(SceneObject obj, float distance)> found = new(Room);
    readonly HashSet<SceneObject> foundSet = new(Room);
    readonly List<SceneObject> changed = new(Room);

    public int DetectsOnLayers { get; set; } = Layers.DefaultQueryMask;
    /// <summary>Tags an object must carry one of to be detected; empty for any.</summary>
    public List<string> TagFilter { get; set; } = new();
    /// <summary>Objects never detected and never in the way.</summary>
    public List<SceneObject> IgnoreList { get; set; } = new();
    /// <summary>Whether trigger colliders are seen too.</summary>
    public bool DetectsTriggers { get; set; }
    public SensorPulseMode PulseMode { get; set; } = SensorPulseMode.EachFixedStep;

    public GameEvent<SceneObject> OnDetected { get; } = new();
    public GameEvent<SceneObject> OnLost { get; } = new();

    /// <summary>The objects detected at the last pulse, in the order they were first detected.</summary>
    public IReadOnlyList<SceneObject> Detections
    {
        get
        {
            live.Clear();
            foreach (var o in detections) if (IsPresent(o)) live.Add(o);
            return live;
        }
    }

    public bool HasDetection
    {
        get { foreach (var o in detections) if (IsPresent(o)) return true; return false; }
    }

    /// <summary>The detections nearest first, by their distance at the last pulse.</summary>
    public List<SceneObject> GetDetectionsByDistance(List<SceneObject>? into = null)
    {
        into ??= new List<SceneObject>();
        into.Clear();
        foreach (var o in detections) if (IsPresent(o)) into.Add(o);
        // Insertion sort: few detections, no allocation, and equal distances keep detection order.
        for (int i = 1; i < into.Count; i++)
        {
            var o = into[i];
            float d = distances[o];
            int j = i - 1;
            while (j >= 0 && distances[into[j]] > d) { into[j + 1] = into[j]; j--; }
            into[j + 1] = o;
        }
        return into;
    }

    public SceneObject? GetNearest()
    {
        SceneObject? best = null;
        float bestD = float.MaxValue;
        foreach (var o in detections)
        {
            if (!IsPresent(o)) continue;
            float d = distances[o];
            if (d < bestD) { bestD = d; best = o; }
        }
        return best;
    }

    /// <summary>How far a detection was at the last pulse (infinity for an object not detected).</summary>
    public float DistanceTo(SceneObject obj) => obj != null && distances.TryGetValue(obj, out var d) ? d : float.PositiveInfinity;

    /// <summary>Looks now: updates the detections and raises lost, then detected, for what changed.</summary>
    public void Pulse()
    {
        found.Clear();
        foundSet.Clear();
        if (IsActiveAndEnabled) Scan();

        changed.Clear();
        for (int i = detections.Count - 1; i >= 0; i--)
        {
            var o = detections[i];
            if (foundSet.Contains(o) && IsPresent(o)) continue;
            detections.RemoveAt(i);
            distances.Remove(o);
            changed.Add(o);
        }
        changed.Reverse();
        // The changes are handed out from lists kept for it; a listener that pulses this sensor again
        // gets copies of its own, so the lists being handed out are never changed under them.
        bool outer = raising == 0;
        var lost = outer ? lostNow : new List<SceneObject>();
        lost.Clear();
        lost.AddRange(changed);

        changed.Clear();
        foreach (var (o, d) in found)
        {
            if (!distances.ContainsKey(o)) { detections.Add(o); changed.Add(o); }
            distances[o] = d;
        }
        var detected = outer ? detectedNow : new List<SceneObject>();
        detected.Clear();
        detected.AddRange(changed);

        raising++;
        try
        {
            for (int i = 0; i < lost.Count; i++) OnLost.Invoke(lost[i]);
            for (int i = 0; i < detected.Count; i++) OnDetected.Invoke(detected[i]);
        }
        finally { raising--; }
    }

    readonly List<SceneObject> lostNow = new(Room), detectedNow = new(Room);
    int raising;

    /// <summary>Looks for candidates and passes each to <see cref="Report"/>.</summary>
    protected abstract void Scan();

    /// <summary>Adds a detection of this pulse, if it passes the filters; the first report of an object counts.</summary>
    protected void Report(SceneObject obj, float distance)
    {
        if (!Accepts(obj) || !foundSet.Add(obj)) return;
        found.Add((obj, distance));
    }

    /// <summary>Whether an object may be detected at all: present, tagged as asked, not ignored, not the sensor's own.</summary>
    protected bool Accepts(SceneObject obj)
    {
        if (!IsPresent(obj) || IsIgnored(obj)) return false;
        if (TagFilter.Count == 0) return true;
        foreach (var t in TagFilter) if (obj.Tag == t) return true;
        return false;
    }

    /// <summary>Ignored objects (and the sensor's own) neither count nor stand in the way.</summary>
    protected bool IsIgnored(SceneObject obj)
    {
        var mine = Transform;
        var t = obj.Transform;
        if (t.IsChildOf(mine) || mine.IsChildOf(t)) return true;
        foreach (var o in IgnoreList) if (o != null && ReferenceEquals(o, obj)) return true;
        return false;
    }

    static bool IsPresent(SceneObject o) => o != null && o.ActiveInHierarchy;

    protected internal override void OnEnable() => World.Current.GetSystem<SensorSystem>().Add(this);

    internal override void OnAttachedInternal()
    {
        base.OnAttachedInternal();
        owner!.world.GetSystem<SensorSystem>().Made();
    }

    internal override void OnDestroyedInternal()
    {
        base.OnDestroyedInternal();
        if (!ReferenceEquals(owner, null)) owner.world.GetSystem<SensorSystem>().Gone();
    }

    protected internal override void OnDisable()
    {
        World.Current.GetSystem<SensorSystem>().Remove(this);
        // Nothing is sensed while off: everything held is lost (handed out from the kept list, as a pulse does).
        bool outer = raising == 0;
        var held = outer ? lostNow : new List<SceneObject>();
        held.Clear();
        held.AddRange(detections);
        detections.Clear();
        distances.Clear();
        raising++;
        try
        {
            for (int i = 0; i < held.Count; i++) OnLost.Invoke(held[i]);
        }
        finally { raising--; }
    }
}
