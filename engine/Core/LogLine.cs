namespace Engine;

/// <summary>One line of the log: its level and text.</summary>
public readonly record struct LogLine(LogLevel Level, string Text);
