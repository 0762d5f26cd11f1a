/*
 * Builds small scenes in a headless host, moves time by hand and checks what listeners heard and
 * what the screen-effect state holds. Each test assembles its objects inside host.Build and then
 * uses Step or StepSeconds, because timed ends, strikes and trigger callbacks arrive on stepped
 * frames. Hub and record listeners append to the raised list, so its order is the order of events,
 * and a test clears it between phases. xUnit makes a new instance for each test, so host and
 * raised start fresh. The flag behind the hit effect is static, so its tests check it through the
 * class and across two copies.
 */
using System.Numerics;
using Engine;

namespace Game.Tests.Presentation;

/// <summary>The animation-event receiver, the trigger volume, the hit effect and lightning.</summary>
public class SceneEventTests : IDisposable
{
    readonly HeadlessHost host = GameTestHost.Create();
    readonly List<string> raised = new();

    public void Dispose() => host.Dispose();

    /// <summary>
    /// Gives each name in HubEvents.All a listener that records that name, so raised shows which
    /// hub events fired and in what order. A test that does not call this runs without a hub.
    /// </summary>
    v_EventGlobal Hub()
    {
        var hub = new SceneObject("EventGlobal").AddComponent<v_EventGlobal>();
        foreach (var name in HubEvents.All) hub.Add(name).AddListener(() => raised.Add(name));
        return hub;
    }

    [Fact]
    public void AnAnimationEventRaisesEveryRecordOfItsExactNameAndEachEndsOnItsOwn()
    {
        L_Animation_Event receiver = null!;
        // The position in this array becomes the number in "on0" or "end2". Records 0 and 2 share
        // a name but differ in their timers, record 1 differs only in case, and record 3 has no
        // name.
        var records = new[]
        {
            new CustomEventAnimasi("Buka") { IsAutoEndEvent = true, TimerAktif = 0.5f },
            new CustomEventAnimasi("buka"),
            new CustomEventAnimasi("Buka") { IsAutoEndEvent = true, TimerAktif = 0f },
            new CustomEventAnimasi(null),
        };
        for (int i = 0; i < records.Length; i++)
        {
            // A for loop has a single variable for all its passes, so lambdas that captured i
            // itself would all report 4 once the loop was over.
            int n = i;
            records[i].Eventnya.AddListener(() => raised.Add("on" + n));
            records[i].EventEnd.AddListener(() => raised.Add("end" + n));
        }
        host.Build(() =>
        {
            // The receiver sits on an animator's object: a clip's event names the record.
            var obj = new SceneObject("Lemari");
            receiver = obj.AddComponent<L_Animation_Event>();
            receiver._Animasi = records;
            var clip = new AnimationClip("buka") { Length = 0.1f };
            // The string passed here selects the records, not the clip's or the state's name:
            // those are "buka", which would have raised on1.
            clip.AddEvent(0.05f, nameof(L_Animation_Event._PlayAnimasi), "Buka");
            var controller = new AnimatorController();
            controller.AddState("buka", clip);
            obj.AddComponent<Animator>().Controller = controller;
        });
        Assert.True(host.StepUntil(() => raised.Count > 0, 20));
        Assert.Equal(["on0", "on2"], raised);
        host.Step(1);
        Assert.Equal(["on0", "on2", "end2"], raised); // a 0 s end comes on a later frame, never inside the call
        // 0.6 s outlasts record 0's 0.5 s timer, so end0 comes after end2. It also outlasts the
        // 0.1 s clip, and no further "on" entry shows that the clip raised its event once.
        host.StepSeconds(0.6f);
        Assert.Equal(["on0", "on2", "end2", "end0"], raised);

        raised.Clear();
        // Null matches the record whose own name is null, which gives on3, while "Tutup" matches
        // no record and adds nothing.
        receiver._PlayAnimasi(null);
        receiver._PlayAnimasi("Tutup");
        Assert.Equal(["on3"], raised);

        // Two quick calls give two ends; an object switched off never raises the ends still waiting.
        raised.Clear();
        receiver._PlayAnimasi("Buka");
        receiver._PlayAnimasi("Buka");
        // No frame has passed since the two calls, so all four ends are still waiting, the 0 s
        // ones included. A full second of stepping then brings none of them.
        receiver.SceneObject.SetActive(false);
        host.StepSeconds(1f);
        Assert.Equal(["on0", "on2", "on0", "on2"], raised);
    }

    [Fact]
    public void HubAndSoundCallsGoWhereTheyShouldAndDoNothingWithoutThem()
    {
        v_CallScript call = null!;
        L_Animation_Event receiver = null!;
        host.Build(() =>
        {
            Hub();
            call = new SceneObject("Panggil").AddComponent<v_CallScript>();
            receiver = new SceneObject("Anim").AddComponent<L_Animation_Event>();
        });
        host.Step();
        // The two components reach the hub by different methods but by the same event names;
        // neither is handed a reference to it here.
        call.v_Call_Global(HubEvents.MasukLocker);
        receiver.Call_EventGlobal(HubEvents.KeluarLocker);
        Assert.Equal([HubEvents.MasukLocker, HubEvents.KeluarLocker], raised);
        // No sound manager in this scene: the clip calls play nothing and throw nothing.
        var clip = SoundKit.Click();
        call.v_PanggilSuara(clip);
        receiver.v_PanggilSuara(clip);
        Assert.DoesNotContain(host.Log, l => l.Level == LogLevel.Error);

        call.v_DestroyObj();
        Assert.True(call != null); // removed at the end of the frame, not inside the call
        host.Step();
        // The variable still holds its reference; the check relies on a destroyed engine object
        // comparing equal to null.
        Assert.True(call == null);
    }

    [Fact]
    public void ATriggerVolumeCountsOnlyObjectsWithItsTag()
    {
        int enter = 0, stay = 0, leave = 0;
        SceneObject player = null!, bullet = null!;
        host.Build(() =>
        {
            var zone = new SceneObject("Zona");
            var box = zone.AddComponent<BoxCollider>();
            box.Size = new Vector3(2f, 2f, 2f);
            box.IsTrigger = true;
            var trigger = zone.AddComponent<v_TriggerActionable>();
            trigger.OnEnter.AddListener(() => enter++);
            trigger.OnStay.AddListener(() => stay++);
            trigger.OnLeave.AddListener(() => leave++);
            player = Ball("Player", "Player", new Vector3(10f, 0f, 0f));
            bullet = Ball("Peluru", "Bullet", new Vector3(0f, 0f, 0f));
        });
        // The player waits 10 units away, outside the 2-unit box, so a count above zero here could
        // only come from the bullet.
        host.Step(10);
        Assert.Equal((0, 0, 0), (enter, stay, leave)); // the bullet sits inside all along
        player.Transform.Position = Vector3.Zero;
        host.Step(1, 0.02f);
        Assert.Equal(1, enter);
        // Counting from here keeps the check independent of whether the entering step also raised
        // a stay.
        int before = stay;
        host.Step(5, 0.02f);
        Assert.Equal(5, stay - before); // once per physics step inside
        player.Transform.Position = new Vector3(10f, 0f, 0f);
        host.Step(2, 0.02f);
        Assert.Equal((1, 1), (enter, leave));
    }

    /// <summary>
    /// Makes a trigger sphere without a rigid body, which tests move by writing its position. Both
    /// balls have the same collider, so the tag is what sets player and bullet apart for the
    /// volume.
    /// </summary>
    static SceneObject Ball(string name, string tag, Vector3 at)
    {
        var obj = new SceneObject(name) { Tag = tag };
        obj.Transform.Position = at;
        var c = obj.AddComponent<SphereCollider>();
        c.Radius = 0.3f;
        c.IsTrigger = true;
        return obj;
    }

    [Fact]
    public void TheHitEffectComesOnOnceUntilResetAndANewLevelStartsWithItOff()
    {
        v_VFX_Camera a = null!, b = null!;
        host.Build(() =>
        {
            Hub();
            a = new SceneObject("VfxA").AddComponent<v_VFX_Camera>();
            b = new SceneObject("VfxB").AddComponent<v_VFX_Camera>();
        });
        host.Step();
        // One reference is kept for the whole test, so the later checks see changes the effects
        // make to this same object.
        var fx = ScreenEffects.State;
        a.v_MunculSFX();
        Assert.True(fx.BlackAndWhite && fx.Glitching && fx.Shaking);
        // By 1.2 s the glitch has run out. If b's call started the effect again, Glitching would
        // be true and a second UiHit would be in raised.
        host.StepSeconds(1.2f);
        b.v_MunculSFX(); // the flag is shared: another copy does not start it again
        Assert.False(fx.Glitching);
        Assert.Equal([HubEvents.UiHit], raised);
        // b ends the effect that a began, because the flag belongs to the class and not to either
        // copy.
        b.v_Reset();
        Assert.False(fx.BlackAndWhite);
        Assert.False(v_VFX_Camera.IsPertamaKaliShow);
        a.v_Reset(); // already off: still says so to the HUD
        Assert.Equal([HubEvents.UiHit, HubEvents.UiHitOff, HubEvents.UiHitOff], raised);

        a.v_MunculSFX();
        Assert.True(v_VFX_Camera.IsPertamaKaliShow);
        v_VFX_Camera.ClearForNewLevel(); // the level builder's call when the next level starts
        Assert.False(v_VFX_Camera.IsPertamaKaliShow || fx.BlackAndWhite);
        a.v_MunculSFX();
        // The three are the first show, the one after the resets and the one after
        // ClearForNewLevel; b's refused call added none.
        Assert.Equal(3, raised.Count(n => n == HubEvents.UiHit));
    }

    [Fact]
    public void WithoutAHubTheFlagFollowsTheEffects()
    {
        v_VFX_Camera vfx = null!;
        host.Build(() => vfx = new SceneObject("Vfx").AddComponent<v_VFX_Camera>());
        host.Step();
        vfx.v_MunculSFX();
        Assert.True(v_VFX_Camera.IsPertamaKaliShow && ScreenEffects.State.BlackAndWhite);
        vfx.v_Reset();
        Assert.False(v_VFX_Camera.IsPertamaKaliShow || ScreenEffects.State.BlackAndWhite);
        // This show works only because v_Reset cleared the flag without a hub. A flag left set
        // would make the call do nothing.
        vfx.v_MunculSFX();
        Assert.True(ScreenEffects.State.BlackAndWhite); // not stuck off
    }

    [Fact]
    public void LightningStrikesAfterTheDrawnIntervalAndOnTheKey3()
    {
        var random = new ScriptedRandom();
        random.Floats.Enqueue(0.5f);      // the first interval
        random.Floats.Enqueue(2f);        // after the timed strike
        random.Ints.Enqueue(1);           // its clip
        random.Floats.Enqueue(3f);        // after the key's strike
        random.Ints.Enqueue(0);
        // Must be in place before the scene is built, since the first interval has been drawn by
        // the end of the first step. Floats and ints wait in separate queues, so each queue must
        // follow the order in which its own kind is drawn.
        Rand.Ambient = random;
        EfekPetir petir = null!;
        int strikes = 0;
        var clips = new[] { SoundKit.Click(), SoundKit.Chime() };
        host.Build(() =>
        {
            var sound = new SceneObject("Suara").AddComponent<KumpulanSuara>();
            sound.source_sfx = sound.SceneObject.AddComponent<AudioSource>();
            petir = new SceneObject("Petir").AddComponent<EfekPetir>();
            // The scripted intervals 0.5, 2 and 3 all lie within this range.
            petir.RentanWaktu = new Vector2(0.5f, 4f);
            petir.ClipPetir = clips;
            petir.OnPetir.AddListener(() => strikes++);
        });
        // Two steps of 0.25 s add up to exactly 0.5 in binary floating point, so the boundary is
        // tested without rounding. The 0.1 s step after them brings 0.6 s and the strike.
        host.Step(1, 0.25f);
        Assert.Equal(0.5f, petir.Interval);
        host.Step(1, 0.25f);
        Assert.Equal(0, strikes); // exactly 0.5 s gathered: not yet (strictly more)
        host.Step(1, 0.1f);
        Assert.Equal(1, strikes);
        Assert.Equal(2f, petir.Interval);
        Assert.True(ScreenEffects.State.ColorFlash.A > 0f && ScreenEffects.State.Shaking);
        // The bounds of the clip draw follow the number of clips: two clips give 0 and 2.
        Assert.Contains(random.Calls, c => c is { isInt: true, lo: 0, hi: 2 });

        host.Step(1, 0.3f);
        // Only about 0.4 s will have gathered by the next check, far short of the 2 s interval, so
        // the second strike can come only from the key.
        host.Input.Tap(Key.Alpha3);
        host.Step(1, 0.1f);
        Assert.Equal(2, strikes);
        Assert.Equal(3f, petir.Interval);
        Assert.True(petir.SinceLast < 0.01f); // the interval starts over from the key
    }
}
