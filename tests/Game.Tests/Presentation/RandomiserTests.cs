/*
 * Tests the small components that vary or turn a scene: spinners, random transforms, random
 * choices, repeated sounds and a swinging door. Each test builds its objects in host.Build, steps
 * the host and reads the result from the transforms or the audio source. Where the outcome must be
 * exact, Rand.Ambient is replaced by a ScriptedRandom whose queued numbers are handed out in
 * order, so the queue has to match the order in which the component draws.
 */
using System.Numerics;
using Engine;

namespace Game.Tests.Presentation;

/// <summary>Spinners, random turns and sizes, a random choice of shown objects, random sounds, a swung door.</summary>
public class RandomiserTests : IDisposable
{
    readonly HeadlessHost host = GameTestHost.Create();

    public void Dispose() => host.Dispose();

    [Theory]
    [InlineData("x", false, 0, 1, 0, 0)]
    [InlineData("y", false, 0, 0, 1, 0)]
    [InlineData("z", false, 0, 0, 0, 1)]
    [InlineData("X", false, 0, 0, 0, 0)]   // upper case is not an axis
    [InlineData("z", true, 1, 0, 0, -1)]   // a random z spinner drawn 1 turns the other way
    [InlineData("z", true, 0, 0, 0, 1)]
    [InlineData("x", true, 1, 1, 0, 0)]    // the direction draw is only for z
    public void ASpinnerTurnsAboutItsAxis(string axis, bool random, int direction, int ex, int ey, int ez)
    {
        // A random spinner draws its direction first and its speed second, so the numbers are
        // queued that way round. The 450 then replaces the 100 set below.
        var rnd = new ScriptedRandom();
        rnd.Ints.Enqueue(direction);
        rnd.Ints.Enqueue(450);
        Rand.Ambient = rnd;
        r_rotation spin = null!;
        host.Build(() =>
        {
            spin = new SceneObject("Kipas").AddComponent<r_rotation>();
            spin.arah = axis;
            spin.random = random;
            spin.nilai = 100f;
        });
        host.Step(1, 0.02f);
        float speed = random ? 450f : 100f;
        Assert.Equal(speed, spin.nilai);
        // Measured from the second frame on, once the first has fixed the speed.
        var before = spin.Transform.LocalRotation;
        host.Step(1, 0.02f);
        // Undoing the earlier rotation leaves just this frame's turn: 100 * 0.02 = 2 degrees, or 9
        // degrees at speed 450.
        var turned = Quaternion.Inverse(before) * spin.Transform.LocalRotation;
        var expected = Mathx.Euler(new Vector3(ex, ey, ez) * speed * 0.02f);
        // The absolute value is needed because a quaternion and its negative are the same
        // rotation. The limit is tight enough to notice a missing 2 degree turn, whose dot would
        // be cos(1 degree), about 0.99985.
        Assert.True(MathF.Abs(Quaternion.Dot(turned, expected)) > 0.9999f, $"{turned} vs {expected}");
        if (random) Assert.Contains(rnd.Calls, c => c is { isInt: true, lo: 300, hi: 700 });
    }

    [Fact]
    public void ASpinnerEasesToRestAndResetStraightensItWhenEnabled()
    {
        r_rotation spin = null!;
        host.Build(() =>
        {
            spin = new SceneObject("Papan").AddComponent<r_rotation>();
            spin.arah = "y";
            spin.nilai = 200f;
            spin.Reset = true;
        });
        host.Step(5, 0.02f);
        // Eases from 200 to 0 over two seconds: halfway the speed is strictly in between, and
        // after 2.1 s it is exactly zero.
        spin.v_SetRotSpeed(0f, 2f);
        host.StepSeconds(1f, 0.02f);
        Assert.InRange(spin.nilai, 1f, 199f);
        host.StepSeconds(1.1f, 0.02f);
        Assert.Equal(0f, spin.nilai);
        // Some turn must be left over, or the reset below would prove nothing.
        Assert.NotEqual(0f, spin.Transform.LocalEulerAngles.Y, 2);
        // Switching the component off and on is what sets off the straightening, as Reset is true.
        spin.Enabled = false;
        spin.Enabled = true;
        Assert.Equal(Vector3.Zero, spin.Transform.LocalEulerAngles);
    }

    [Fact]
    public void RandomTransformAddsATurnAndReplacesTheSizeWithinItsRanges()
    {
        RandomTransform rt = null!;
        var objs = new List<SceneObject>();
        host.Build(() =>
        {
            for (int i = 0; i < 20; i++)
            {
                var o = new SceneObject("Batu" + i);
                o.Transform.LocalEulerAngles = new Vector3(0f, 90f, 0f);
                o.Transform.LocalScale = new Vector3(3f, 3f, 3f);
                objs.Add(o);
            }
            rt = new SceneObject("Acak").AddComponent<RandomTransform>();
            rt.ListObject = objs;
        });
        host.Step();
        rt.v_AcakObject();
        foreach (var o in objs)
        {
            // A turn of up to 45 degrees either way is added to the 90 already there, giving 45 to
            // 135; the extra 0.1 absorbs rounding.
            Assert.InRange(o.Transform.LocalEulerAngles.Y, 44.9f, 135.1f);
            var s = o.Transform.LocalScale;
            // The size started at 3, so landing between 0.8 and 1.2 shows it was replaced.
            // Multiplying would give at least 2.4.
            foreach (var axis in new[] { s.X, s.Y, s.Z }) Assert.InRange(axis, 0.8f, 1.2f);
        }
        Assert.Contains(objs, o => o.Transform.LocalScale.X != o.Transform.LocalScale.Y); // each axis drawn on its own

        // Turns build up across calls.
        var rnd = new ScriptedRandom();
        // One call draws the turn, then three sizes. For the second call only the turn is queued,
        // as sizes are not checked here.
        rnd.Floats.Enqueue(30f); rnd.Floats.Enqueue(1f); rnd.Floats.Enqueue(1f); rnd.Floats.Enqueue(1f);
        rnd.Floats.Enqueue(30f);
        Rand.Ambient = rnd;
        rt.ListObject = [objs[0]];
        // Sets the turn back to a known value after the random call above, so the sum is 90 + 30 +
        // 30 = 150.
        objs[0].Transform.LocalEulerAngles = new Vector3(0f, 90f, 0f);
        rt.v_AcakObject();
        rt.v_AcakObject();
        Assert.Equal(150f, objs[0].Transform.LocalEulerAngles.Y, 2);
    }

    /// <summary>
    /// The number shown is the number asked for, held between zero and the list's length: 9 of 4
    /// shows 4, and -2 shows none.
    /// </summary>
    [Theory]
    [InlineData(10, 3, 3)]
    [InlineData(4, 9, 4)]
    [InlineData(5, 0, 0)]
    [InlineData(5, -2, 0)]
    public void TheRandomChoiceShowsAsManyAsAskedAndHidesTheRest(int count, int asked, int shown)
    {
        v_SystemAcakObjectMuncul choice = null!;
        var objs = new List<SceneObject>();
        host.Build(() =>
        {
            for (int i = 0; i < count; i++) objs.Add(new SceneObject("Prop" + i));
            var holder = new SceneObject("Pilihan");
            // Switched off before the component is added, so each activation in the loop below
            // makes one choice.
            holder.SetActive(false);
            choice = holder.AddComponent<v_SystemAcakObjectMuncul>();
            choice.IsOtomatis = true;
            choice.MaxMuncul = asked;
            // Passes a copy, because the component shuffles its own list while objs has to keep
            // the order of creation.
            choice.ListObj = new List<SceneObject>(objs);
        });
        var seen = new HashSet<string>();
        for (int round = 0; round < 6; round++)
        {
            choice.SceneObject.SetActive(true);
            Assert.Equal(shown, objs.Count(o => o.ActiveSelf));
            // The list keeps the shuffled order: the first ones are the ones shown.
            Assert.All(choice.ListObj.Take(shown), o => Assert.True(o.ActiveSelf));
            // Names are joined in creation order, so the same set gives the same text however it
            // was shuffled.
            seen.Add(string.Join(",", objs.Where(o => o.ActiveSelf).Select(o => o.Name)));
            choice.SceneObject.SetActive(false);
        }
        // Only the row with 10 objects can vary in a useful way: it has 120 possible sets of
        // three, while the other rows show all or none.
        if (count == 10) Assert.True(seen.Count > 1, "a fresh choice each time");
    }

    [Fact]
    public void RandomSoundsKeepOneChainWhenSwitchedOffAndOnAndPlayEveryFrameAtZero()
    {
        v_Suara_Random sounds = null!;
        AudioSource source = null!;
        host.Build(() =>
        {
            var obj = new SceneObject("Angin");
            source = obj.AddComponent<AudioSource>();
            sounds = obj.AddComponent<v_Suara_Random>();
            sounds.Source = source;
            // Twenty seconds of silence at 22050 samples per second.
            sounds.SuaraClip = [AudioClip.FromSamples("panjang", new float[22050 * 20], 22050)];
            sounds.IsOtomatis = true;
            sounds.TimeRepeat = 1f;
        });
        // The clip outlasts the test, so every play stays counted on the source.
        int plays() => source.OneShotCount;
        host.Step();
        Assert.Equal(1, plays());
        sounds.Enabled = false;
        sounds.Enabled = true;
        // Two repeats fall within 2.05 s, at 1 s and 2 s, which with the first play makes 3. A
        // second chain started by the switch would push the count higher.
        host.StepSeconds(2.05f, 0.05f);
        Assert.Equal(3, plays()); // at once, then every second: one chain, not two

        sounds.SceneObject.SetActive(false);
        host.StepSeconds(2f, 0.05f);
        Assert.Equal(0, plays()); // switching the object off ends the chain (and silences the source)
        // Changed while the object is off, so the chain started by the next activation uses zero
        // from its first wait.
        sounds.TimeRepeat = 0f;
        sounds.SceneObject.SetActive(true);
        host.Step(4);
        Assert.Equal(1 + 4, plays()); // at once, then on every frame
    }

    [Fact]
    public void ASwungDoorTurnsTheShortWayToItsTarget()
    {
        v_AnimasiRotasi door = null!;
        host.Build(() =>
        {
            door = new SceneObject("Pintu").AddComponent<v_AnimasiRotasi>();
            door.Transform.LocalEulerAngles = new Vector3(0f, 350f, 0f);
            door.TargetRot = new Vector3(0f, 20f, 0f);
            door.LamaAnimasi = 1f;
        });
        host.Step();
        door.v_AnimRotasi(); // no sound manager here: it turns without a sound
        // From 350 to 20 the short way is 30 degrees forward through 360; the long way is 330
        // degrees back. Halfway through, an angle between 20 and 350 would mean the long way.
        host.StepSeconds(0.5f, 0.02f);
        float y = door.Transform.LocalEulerAngles.Y;
        Assert.True(y > 350f || y < 20f, $"went the long way: {y}");
        // Brings the total to 1.1 s, just past the one second the swing takes.
        host.StepSeconds(0.6f, 0.02f);
        Assert.Equal(20f, door.Transform.LocalEulerAngles.Y, 1);
    }
}
