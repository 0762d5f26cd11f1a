namespace Engine;

/// <summary>Which volume group a sound belongs to: the options screen sets each group's volume.</summary>
public enum AudioBus
{
    Effects,
    Music,
}
