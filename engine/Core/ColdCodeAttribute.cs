namespace Engine;

/// <summary>
/// Code that <see cref="CodeWarmUp"/> leaves to be compiled when it is first called: it runs rarely (a file
/// read once, a score sent at the end of a round, a link opened) and compiling it ahead would load a library
/// (the JSON one, the one for web addresses) that a level otherwise never needs. Mark it no-inlining too, so that compiling its callers does not reach it.
/// </summary>
[AttributeUsage(AttributeTargets.Class | AttributeTargets.Method | AttributeTargets.Constructor, Inherited = false)]
public sealed class ColdCodeAttribute : Attribute;
