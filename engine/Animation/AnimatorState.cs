namespace Engine;

/// <summary>A named state of a controller: the clip it plays, how fast, and behaviours told of enter and exit.</summary>
public sealed class AnimatorState
{
    internal AnimatorState(string name, AnimationClip clip, float speed)
    {
        Name = name;
        Clip = clip;
        Speed = speed;
    }

    public string Name { get; }
    public AnimationClip Clip { get; set; }
    public float Speed { get; set; }
    public List<StateBehaviour> Behaviours { get; } = new();
}
