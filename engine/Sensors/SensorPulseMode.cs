namespace Engine;

/// <summary>When a sensor looks again: every fixed step (after physics), or only when asked.</summary>
public enum SensorPulseMode { EachFixedStep, Manual }
