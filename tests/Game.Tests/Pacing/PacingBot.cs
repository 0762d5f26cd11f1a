using System.Numerics;
using Engine;
using Game;

namespace Game.Tests.Pacing;

/// <summary>
/// A scripted player for whole rounds, fed through the real input frame by frame: it walks the nav mesh's
/// way to the nearest shown item and clicks it, picks up a club lying close by, throws a carried club at
/// a ghost that comes close, runs to the nearest locker and hides when the ghost comes within 15 m, holds
/// the door at about five presses a second while it is battered, and leaves once the ghost has gone.
/// </summary>
public sealed class PacingBot
{
    /// <summary>One mouse pixel turns the view by this many degrees (axis, sensitivity and step together).</summary>
    const float DegreesPerPixel = 0.024f;
    public const float HideDistance = 15f;
    const float ThrowDistance = 7f;
    const float ClubDetour = 5f;
    /// <summary>Frames of 0.02 s between two presses of the mend key: five a second.</summary>
    const int MendEvery = 10;

    readonly ScriptedInput input;
    readonly List<Vector3> route = new();
    readonly Dictionary<SceneObject, int> givenUp = new();
    object? routeTarget;
    SceneObject? stuckOn;
    float stuckBest;
    int stuckFrames;
    int frame, routeAge, aimFrames, mendWait, leaveWait;

    public PacingBot(ScriptedInput input) => this.input = input;

    static SceneObject PlayerObject => SceneObject.FindWithTag("Player")!;
    static Transform Camera => PlayerRig.CameraOf(PlayerObject)!;
    static v_AIMusuh Ghost => SceneObject.FindFirst<v_AIMusuh>(true)!;
    static v_SystemGame Game => v_SystemGame.instance!;
    static v_SystemPlayer State => v_SystemPlayer.instance!;
    static Vector3 Feet => PlayerObject.Transform.Position with { Y = 0f };

    public bool GhostShown => Ghost.SceneObject.ActiveSelf;
    public float GhostDistance => Flat(Ghost.Transform.Position - PlayerObject.Transform.Position).Length();

    /// <summary>One frame of play; call before the frame runs.</summary>
    public void Step()
    {
        frame++;
        var hiding = PlayerObject.GetComponent<LockerHiding>()!;
        if (hiding.Hiding) { InLocker(); return; }
        if (v_SystemJumpScare.JumpScareActive) { Stop(); return; }

        bool near = GhostShown && GhostDistance < HideDistance;
        if (near && State.IsBawaSenjata && GhostDistance < ThrowDistance) { ThrowAt(Ghost.Transform.Position + Vector3.UnitY * 1.2f); return; }
        if (near) { RunToLocker(); return; }

        var club = State.IsBawaSenjata ? null : NearestClub();
        var item = club != null ? club : NearestItem();
        if (item == null) { Stop(); return; }
        GoAndTake(item);
    }

    void InLocker()
    {
        input.Release(Key.W);
        var locker = SceneObject.FindAll<v_SystemLocker>().FirstOrDefault(l => l.IsLockerActive);
        if (locker != null && locker.IsLockerDiserang && --mendWait <= 0)
        {
            input.Tap(Key.Space);
            mendWait = MendEvery;
        }
        // Out a second after the ghost has gone, as a listening player would.
        if (GhostShown) { leaveWait = 50; return; }
        if (--leaveWait <= 0) { input.Click(1); leaveWait = 50; }
    }

    void RunToLocker()
    {
        var lockers = SceneObject.FindAll<v_SystemLocker>();
        v_SystemLocker? best = null;
        float bestLength = float.MaxValue;
        foreach (var locker in lockers)
        {
            var door = locker.Transform.Find("TitikKeluar");
            if (door == null) continue;
            float length = PathLength(door.Position);
            if (length < bestLength) (best, bestLength) = (locker, length);
        }
        if (best == null) { Stop(); return; }
        var exit = best.Transform.Find("TitikKeluar")!.Position;
        if (Flat(exit - Feet).Length() > 0.6f) { WalkTo(best, exit); return; }
        // At the door: face it and press the locker key once the sensor has it.
        input.Release(Key.W);
        if (Turn(best.Transform.Position + Vector3.UnitY * 1f) && frame % 5 == 0) input.Tap(Key.F);
    }

    void GoAndTake(SceneObject item)
    {
        var at = item.Transform.Position;
        float away = Flat(at - Feet).Length();
        if (away > 1.6f)
        {
            aimFrames = 0;
            // Walking into a wall or a piece of furniture: no closer in three seconds, leave it a while.
            if (!ReferenceEquals(item, stuckOn) || away < stuckBest - 0.3f) (stuckOn, stuckBest, stuckFrames) = (item, away, 0);
            if (++stuckFrames > 150) { givenUp[item] = frame + 1500; stuckOn = null; return; }
            WalkTo(item, at);
            return;
        }
        input.Release(Key.W);
        // Reached but not taken in three seconds: it is out of reach from here; try the others a while.
        if (++aimFrames > 150) { givenUp[item] = frame + 1500; aimFrames = 0; return; }
        if (Turn(at + new Vector3(0, 0.1f, 0)) && frame % 10 == 0) input.Click(0);
    }

    void ThrowAt(Vector3 target)
    {
        input.Release(Key.W);
        if (Turn(target)) input.Tap(Key.E);
    }

    SceneObject? NearestItem()
    {
        SceneObject? best = null;
        float bestLength = float.MaxValue;
        foreach (var item in Game.ObjectLabubu)
        {
            if (item == null || !item.ActiveSelf) continue;
            if (givenUp.TryGetValue(item, out int until) && until > frame) continue;
            float length = PathLength(item.Transform.Position);
            if (length < bestLength) (best, bestLength) = (item, length);
        }
        return best;
    }

    SceneObject? NearestClub()
    {
        foreach (var club in SceneObject.FindAll<v_ItemBullet>())
        {
            var o = club.SceneObject;
            if (!o.CompareTag("Item_Bullet") || !o.ActiveInHierarchy) continue;
            if (givenUp.TryGetValue(o, out int until) && until > frame) continue;
            // Near by the way there, not through a wall: a club just outside the back wall is no detour from the bedroom.
            if (Flat(o.Transform.Position - Feet).Length() < ClubDetour && PathLength(o.Transform.Position) < ClubDetour) return o;
        }
        return null;
    }

    static readonly List<Vector3> scratch = new();
    static float PathLength(Vector3 to)
    {
        scratch.Clear();
        if (!NavMesh.CalculatePath(Feet, to, scratch) || scratch.Count == 0) return Flat(to - Feet).Length() * 3f + 1000f;
        float length = 0f;
        var from = Feet;
        foreach (var c in scratch) { length += Flat(c - from).Length(); from = c; }
        return length + Flat(to - from).Length();
    }

    void WalkTo(object target, Vector3 to)
    {
        if (!ReferenceEquals(target, routeTarget) || --routeAge <= 0)
        {
            routeTarget = target;
            routeAge = 25;
            route.Clear();
            if (NavMesh.CalculatePath(Feet, to, route)) { if (route.Count > 0 && Flat(route[0] - Feet).Length() < 0.3f) route.RemoveAt(0); }
            route.Add(to);
        }
        while (route.Count > 1 && Flat(route[0] - Feet).Length() < 0.4f) route.RemoveAt(0);
        var next = route[0];
        var forward = PlayerObject.Transform.Forward with { Y = 0 };
        float turn = Mathx.SignedAngle(forward, Flat(next - Feet), Vector3.UnitY);
        input.MoveMouse(new Vector2(Math.Clamp(turn / DegreesPerPixel * 0.1f, -200f, 200f), -Pitch() / DegreesPerPixel * 0.05f));
        if (MathF.Abs(turn) < 40f) input.Hold(Key.W); else input.Release(Key.W);
    }

    /// <summary>Turns the view onto a point; true once it is on it.</summary>
    bool Turn(Vector3 target)
    {
        var to = target - Camera.Position;
        float yaw = Mathx.SignedAngle(Camera.Forward with { Y = 0 }, to with { Y = 0 }, Vector3.UnitY);
        float pitch = MathF.Asin(Math.Clamp(to.Y / to.Length(), -1f, 1f)) * Mathx.Rad2Deg - Pitch();
        if (MathF.Abs(yaw) < 3f && MathF.Abs(pitch) < 3f) return true;
        input.MoveMouse(new Vector2(Math.Clamp(yaw / DegreesPerPixel * 0.08f, -120, 120), Math.Clamp(pitch / DegreesPerPixel * 0.08f, -120, 120)));
        return false;
    }

    static float Pitch() => MathF.Asin(Math.Clamp(Camera.Forward.Y, -1f, 1f)) * Mathx.Rad2Deg;

    void Stop() => input.Release(Key.W);

    static Vector3 Flat(Vector3 v) => v with { Y = 0f };
}
