/*
 * Turns contact callbacks into strings made of the callback kind and the other object's name, such
 * as "CollisionEnter:Floor", so that tests can count them after stepping.
 */
using System.Numerics;
using Engine;

namespace Engine.Tests.Physics;

/// <summary>Records every contact callback the object gets, in order, as "Enter:Other" and the like.</summary>
public sealed class ContactLog : Behaviour, ITriggerEnter, ITriggerStay, ITriggerExit, ICollisionEnter, ICollisionStay, ICollisionExit
{
    public readonly List<string> Events = new();
    /// <summary>
    /// Filled by OnCollisionEnter alone, so index 0 is the first touch, whatever stays followed.
    /// </summary>
    public readonly List<Collision> Collisions = new();

    public void OnTriggerEnter(Collider other) => Events.Add("TriggerEnter:" + other.Name);
    public void OnTriggerStay(Collider other) => Events.Add("TriggerStay:" + other.Name);
    public void OnTriggerExit(Collider other) => Events.Add("TriggerExit:" + other.Name);
    public void OnCollisionEnter(Collision c) { Events.Add("CollisionEnter:" + c.SceneObject.Name); Collisions.Add(c); }
    public void OnCollisionStay(Collision c) => Events.Add("CollisionStay:" + c.SceneObject.Name);
    public void OnCollisionExit(Collision c) => Events.Add("CollisionExit:" + c.SceneObject.Name);

    /// <summary>
    /// Matches the whole string, so a misspelt name gives 0 rather than an error.
    /// </summary>
    public int Count(string e) => Events.Count(x => x == e);
}
