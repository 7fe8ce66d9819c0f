namespace Gloomhold.Engine.Animation;

/// <summary>How a condition tests its parameter.</summary>
public enum ConditionMode
{
    /// <summary>The bool is set.</summary>
    True,

    /// <summary>The bool is clear.</summary>
    False,

    /// <summary>The float is strictly above the threshold.</summary>
    Greater,

    /// <summary>The float is strictly below the threshold.</summary>
    Less,
}
