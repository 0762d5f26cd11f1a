namespace Engine;

/// <summary>
/// A finished step of a scene's build (the geometry, the nav mesh, the props...): its name and how much
/// of the whole build is done after it, 0 to 1. A background load runs one stage a frame and reports it.
/// </summary>
public readonly record struct SceneStage(string Name, float Done);
