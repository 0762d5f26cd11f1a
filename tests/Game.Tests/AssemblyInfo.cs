// Engine callbacks and statics are global; tests run one at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]

/// <summary>The tests read the game's own words: they play in an Indonesian locale, whatever the machine's.</summary>
static class IndonesianLocale
{
    [System.Runtime.CompilerServices.ModuleInitializer]
    internal static void Set() => System.Globalization.CultureInfo.DefaultThreadCurrentUICulture = new System.Globalization.CultureInfo("id-ID");
}
