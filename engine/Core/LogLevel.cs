namespace Engine;

/// <summary>The two levels of log lines: information and error.</summary>
public enum LogLevel { Info, Error }
