/*
 * Pairs a parameter name with a comparison, which Animator.ConditionsHold tests against the
 * animator's own current value before a transition may fire.
 */
namespace Engine;

/// <summary>A test of one integer parameter that a transition needs to hold.</summary>
public readonly record struct AnimatorCondition(string Parameter, ConditionMode Mode, int Value)
{
    /// <summary>
    /// The name is not checked here; AddTransition throws if the controller lacks that parameter.
    /// </summary>
    public static AnimatorCondition Equal(string parameter, int value) => new(parameter, ConditionMode.Equals, value);
    public static AnimatorCondition NotEqual(string parameter, int value) => new(parameter, ConditionMode.NotEqual, value);
    public static AnimatorCondition Greater(string parameter, int value) => new(parameter, ConditionMode.Greater, value);
    public static AnimatorCondition Less(string parameter, int value) => new(parameter, ConditionMode.Less, value);

    /// <summary>
    /// The live value stands on the left and bounds are strict: Greater with 3 holds at 4, not 3.
    /// An undefined mode never holds.
    /// </summary>
    public bool Holds(int current) => Mode switch
    {
        ConditionMode.Equals => current == Value,
        ConditionMode.NotEqual => current != Value,
        ConditionMode.Greater => current > Value,
        ConditionMode.Less => current < Value,
        _ => false,
    };
}
