namespace Engine;

/// <summary>Which frame callbacks a behaviour type overrides, worked out once per type.</summary>
[Flags]
internal enum BehaviourHooks
{
    None = 0,
    FixedStep = 1,
    Frame = 2,
    AfterFrame = 4,
    Known = 8,
}
