/*
 * Checks which contact events reach which object, and how bodies act as they sleep, wake and turn
 * kinematic. ContactLog components record events as text of the form "TriggerEnter:Name", where
 * the name is that of the other collider's object. Each test places colliders, steps the host and
 * then compares the recorded lists or counts. Logs are captured in the Build callback and read
 * only after stepping.
 */
using System.Numerics;
using Engine;
using static Engine.Tests.Physics.PhysicsFixture;

namespace Engine.Tests.Physics;

public class TriggerTests
{
    [Fact]
    public void AThrownBodyEntersStaysAndLeavesATrigger()
    {
        using var host = new HeadlessHost();
        ContactLog zone = null!, rock = null!;
        Rigidbody body = null!;
        host.Build(() =>
        {
            // The Zone spans z 2.5 to 3.5 and the Rock has radius 0.2, so they overlap while the
            // Rock's centre goes from 2.3 to 3.7. At 5 m/s that lasts 0.28 s, well within the two
            // seconds stepped.
            var z = Box("Zone", new Vector3(0, 0, 3), new Vector3(2, 2, 1), trigger: true);
            zone = z.SceneObject.AddComponent<ContactLog>();
            var r = Ball("Rock", Vector3.Zero, 0.2f);
            body = Body(r);
            body.UseGravity = false;
            body.Velocity = new Vector3(0, 0, 5);
            rock = r.SceneObject.AddComponent<ContactLog>();
        });
        host.StepSeconds(2f);
        Assert.Equal(1, zone.Count("TriggerEnter:Rock"));
        Assert.Equal(1, zone.Count("TriggerExit:Rock"));
        // A range, because the number of stays depends on how many steps fall within the 0.28 s of
        // overlap.
        Assert.InRange(zone.Count("TriggerStay:Rock"), 5, 20);
        // With the names blanked out, both sides must have logged the same events in the same
        // order.
        Assert.Equal(zone.Events.Select(e => e.Replace("Rock", "x")), rock.Events.Select(e => e.Replace("Zone", "x")));
        Assert.Equal("TriggerEnter:Rock", zone.Events[0]);
        Assert.Equal("TriggerExit:Rock", zone.Events[^1]);
    }

    [Fact]
    public void TwoTriggersReportEachOther()
    {
        using var host = new HeadlessHost();
        ContactLog a = null!, b = null!;
        host.Build(() =>
        {
            a = Box("A", Vector3.Zero, Vector3.One, trigger: true).SceneObject.AddComponent<ContactLog>();
            // The ball reaches from x 0.3 to 1.3 and so overlaps A, which ends at 0.5. Neither
            // object has a rigidbody, and events are still expected on both sides.
            b = Ball("B", new Vector3(0.8f, 0, 0), 0.5f, trigger: true).SceneObject.AddComponent<ContactLog>();
        });
        host.Step(3);
        Assert.Equal("TriggerEnter:B", a.Events[0]);
        Assert.Equal("TriggerEnter:A", b.Events[0]);
        Assert.Contains("TriggerStay:B", a.Events);
        // Moved by its transform, with no velocity, clear of A; the steps that follow must report
        // the exit once to each side.
        SceneObject.Find("B")!.Transform.Position = new Vector3(5, 0, 0);
        host.Step(2);
        Assert.Equal(1, a.Count("TriggerExit:B"));
        Assert.Equal(1, b.Count("TriggerExit:A"));
    }

    [Fact]
    public void ActivatingAnObjectInsideATriggerEntersIt()
    {
        using var host = new HeadlessHost();
        ContactLog zone = null!;
        SceneObject key = null!;
        host.Build(() =>
        {
            zone = Box("Zone", Vector3.Zero, new Vector3(3, 3, 3), trigger: true).SceneObject.AddComponent<ContactLog>();
            key = Ball("Key", Vector3.Zero, 0.1f).SceneObject;
            // Switched off before the first step, so the Zone must log nothing although the Key
            // lies at its centre.
            key.SetActive(false);
        });
        host.Step(5);
        Assert.Empty(zone.Events);
        key.SetActive(true);
        host.Step(2);
        Assert.Equal("TriggerEnter:Key", zone.Events[0]);
        // The Key has not moved, so its deactivation alone has to produce the exit.
        key.SetActive(false);
        host.Step(2);
        Assert.Equal("TriggerExit:Key", zone.Events[^1]);
    }

    [Fact]
    public void AThrowingHandlerIsLoggedAndTheOthersStillRun()
    {
        using var host = new HeadlessHost();
        ContactLog zone = null!;
        host.Build(() =>
        {
            var z = Box("Zone", Vector3.Zero, new Vector3(3, 3, 3), trigger: true).SceneObject;
            // Added to the same object ahead of the log, so its exception must not keep the event
            // from the other component.
            z.AddComponent<Throwing>();
            zone = z.AddComponent<ContactLog>();
            Ball("Key", Vector3.Zero, 0.1f);
        });
        host.Step(2);
        Assert.Equal("TriggerEnter:Key", zone.Events[0]);
        Assert.True(Log.Contains("boom"));
    }

    sealed class Throwing : Behaviour, ITriggerEnter
    {
        /// <summary>
        /// The message is what the test looks for in the log, so the two strings must match.
        /// </summary>
        public void OnTriggerEnter(Collider other) => throw new InvalidOperationException("boom");
    }
}

public class ContactDeliveryTests
{
    [Fact]
    public void ContactsOfAChildColliderReachTheBodysObjectInColliderIdOrder()
    {
        using var host = new HeadlessHost();
        ContactLog cart = null!, zone = null!;
        host.Build(() =>
        {
            // The Zone is 4 m wide and the wheels all sit at its centre, so the three contacts
            // begin together and only the ordering rule can sort them.
            zone = Box("Zone", Vector3.Zero, new Vector3(4, 4, 4), trigger: true).SceneObject.AddComponent<ContactLog>();
            var body = new SceneObject("Cart");
            body.Transform.Position = new Vector3(0, 0, 0);
            var rb = body.AddComponent<Rigidbody>();
            rb.UseGravity = false;
            cart = body.AddComponent<ContactLog>();
            // Three wheels, made in this order so their ids rise: A, B, C.
            foreach (var n in new[] { "WheelA", "WheelB", "WheelC" })
                new SceneObject(n, body).AddComponent<SphereCollider>().Radius = 0.2f;
        });
        host.Step(2);
        // The Cart's log gets one enter for each wheel; contacts are not merged per body. The
        // Zone's log names the wheel touched, not the Cart.
        Assert.Equal(new[] { "TriggerEnter:Zone", "TriggerEnter:Zone", "TriggerEnter:Zone" }, cart.Events.Take(3));
        Assert.Equal(new[] { "TriggerEnter:WheelA", "TriggerEnter:WheelB", "TriggerEnter:WheelC" }, zone.Events.Take(3));
    }

    [Fact]
    public void SleepingAndKinematicBodiesReportTheirState()
    {
        using var host = new HeadlessHost();
        Rigidbody crate = null!;
        // The crate's centre at 0.5 rests its underside on the floor's top at 0, the height it
        // must return to at the end.
        host.Build(() => { Floor(); crate = Body(Box("Crate", new Vector3(0, 0.5f, 0), Vector3.One)); });
        host.Step();
        crate.Sleep();
        Assert.True(crate.IsSleeping);
        // The push has to wake the sleeping crate at once, before any step. On a mass of 1 it
        // gives 8 m/s, or 2.4 m of rise in 0.3 s less what gravity takes, enough to pass y = 2.
        crate.AddForce(new Vector3(0, 8, 0), ForceMode.Impulse);
        Assert.False(crate.IsSleeping);
        host.StepSeconds(0.3f);
        Assert.True(crate.Transform.Position.Y > 2f);
        // Done while the crate is still in flight, so the exact comparison below shows that
        // neither its speed nor gravity moves a kinematic body.
        crate.IsKinematic = true;
        var held = crate.Transform.Position;
        host.StepSeconds(0.5f);
        Assert.Equal(held, crate.Transform.Position);
        crate.IsKinematic = false;
        host.StepSeconds(2f);
        Assert.InRange(crate.Transform.Position.Y, 0.45f, 0.55f);
    }
}
