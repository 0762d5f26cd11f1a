using System.Numerics;
using Engine;

namespace Game;

/// <summary>
/// Spins its object steadily about one of its own axes ("x", "y" or "z"), at <see cref="nilai"/> degrees a
/// second or, in random mode, at a speed drawn once; a random "z" spinner may turn either way.
/// </summary>
public sealed class r_rotation : Behaviour
{
    public float nilai;
    /// <summary>"x", "y" or "z", lower case; anything else does not spin.</summary>
    public string arah = "y";
    public bool random;
    int rand;
    /// <summary>Straighten the object each time the component is enabled.</summary>
    public bool Reset;

    /// <summary>The drawn direction: 1 turns a random "z" spinner the other way.</summary>
    public int Direction => rand;

    protected override void OnEnable()
    {
        if (Reset) Transform.LocalEulerAngles = Vector3.Zero;
    }

    protected override void OnStart()
    {
        if (!random) return;
        rand = Rand.Ambient.Range(0, 2);
        nilai = Rand.Ambient.Range(300, 700);
    }

    protected override void OnFixedStep()
    {
        float angle = Time.FixedDeltaTime * nilai;
        switch (arah)
        {
            case "x": Transform.Rotate(new Vector3(angle, 0f, 0f)); break;
            case "y": Transform.Rotate(new Vector3(0f, angle, 0f)); break;
            case "z": Transform.Rotate(new Vector3(0f, 0f, random && rand == 1 ? -angle : angle)); break;
        }
    }

    /// <summary>Eases the speed to <paramref name="Target"/> over <paramref name="Time"/> seconds.</summary>
    public void v_SetRotSpeed(float Target, float Time) => Tween.Value(this, () => nilai, v => nilai = v, Target, Time);
}
