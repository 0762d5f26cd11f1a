namespace Engine;

/// <summary>Resumes the running routines once per frame, after the frame callbacks.</summary>
internal sealed class RoutineRunner
{
    // Room for a level's routines at once from the start: a routine started in play grows nothing.
    readonly List<Routine> running = new(128);
    readonly World world;
    int resuming;   // how many of the list this pass looks at: routines started during the pass wait for the next frame

    public RoutineRunner(World world) => this.world = world;

    public void Start(Routine r)
    {
        if (r.Step(world.frameCount) && !r.listed)
        {
            r.listed = true;
            running.Add(r);
        }
    }

    public void Run()
    {
        resuming = running.Count;
        float dt = world.deltaTime, udt = world.unscaledDeltaTime;
        int frame = world.frameCount;
        for (int i = 0; i < resuming; i++)
        {
            var r = running[i];
            if (!r.running) continue;
            if (!r.Owner.IsAlive) { r.Stop(); continue; }
            if (r.Ready(frame, dt, udt)) r.Step(frame);
        }
        running.RemoveAll(static r =>
        {
            if (r.running) return false;
            r.listed = false;
            return true;
        });
    }

    public void Clear()
    {
        foreach (var r in running) r.listed = false;
        running.Clear();
    }
}
