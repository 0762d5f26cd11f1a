using System.Numerics;
using Engine;

namespace Game;

/// <summary>
/// One ambient sound of a level: a name, where it sounds from (null: everywhere, not placed), its clips,
/// how often it repeats and how loud it is.
/// </summary>
public sealed record AmbientSound(string Name, Vector3? At, AudioClip[] Clips, float Every, float Volume);
