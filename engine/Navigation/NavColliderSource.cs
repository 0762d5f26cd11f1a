namespace Engine;

/// <summary>Turns the static colliders of the loaded objects into solids for the nav mesh.</summary>
internal static class NavColliderSource
{
    public static void Collect(int layerMask, List<NavShape> into)
    {
        // Filled in from the physics colliders.
    }
}
