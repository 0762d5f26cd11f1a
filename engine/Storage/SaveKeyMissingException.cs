namespace Engine;

/// <summary>Loading a key that the save store does not hold.</summary>
public sealed class SaveKeyMissingException(string key) : KeyNotFoundException($"The save has no key \"{key}\".")
{
    public string Key { get; } = key;
}
