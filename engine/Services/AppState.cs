namespace Engine;

/// <summary>Where the app went: behind other windows (focus lost) or back in front (focus regained).</summary>
public enum AppState { Background, Foreground }
