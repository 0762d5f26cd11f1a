namespace Engine;

/// <summary>How a transition compares an integer parameter with its value.</summary>
public enum ConditionMode { Equals, NotEqual, Greater, Less }
