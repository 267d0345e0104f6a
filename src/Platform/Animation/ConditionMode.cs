namespace Parkway.Platform.Animation;

/// <summary>How a transition condition tests its parameter.</summary>
public enum ConditionMode
{
    /// <summary>Bool true, or trigger set.</summary>
    If,
    IfNot,
    Equals,
    NotEqual,
    Greater,
    Less,
}
