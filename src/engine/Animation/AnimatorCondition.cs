namespace Gloomhold.Engine.Animation;

/// <summary>A test of one parameter: a bool true or false, or a float above or below a threshold.</summary>
public sealed record AnimatorCondition
{
    public string Parameter { get; init; } = "";

    public ConditionMode Mode { get; init; } = ConditionMode.True;

    /// <summary>The bound of <see cref="ConditionMode.Greater"/> and <see cref="ConditionMode.Less"/>.</summary>
    public float Threshold { get; init; }

    internal bool Holds(float value) => Mode switch
    {
        ConditionMode.True => value != 0f,
        ConditionMode.False => value == 0f,
        ConditionMode.Greater => value > Threshold,
        ConditionMode.Less => value < Threshold,
        _ => false,
    };
}
