using System.Reflection;
using System.Runtime.CompilerServices;

namespace Engine;

/// <summary>
/// Compiles the code of whole assemblies on one background thread below the game's priority, before it is
/// first called. A level's first build and first frames otherwise spend most of their time compiling the
/// thousands of methods they meet for the first time; started while a menu is on screen, the worker is done
/// (in under a second) long before a player has picked a round. Nothing runs: no method body, no static
/// constructor. Only code without type arguments of its own is made ready this way; the rest is compiled
/// when first called, as ever.
/// </summary>
public static class CodeWarmUp
{
    static readonly object gate = new();
    static readonly HashSet<Assembly> queued = new();
    static readonly Queue<Assembly> waiting = new();
    static readonly List<Assembly> also = new();
    static bool running;

    /// <summary>Whether <see cref="Start"/> does anything: the window sets it; tests and tools leave the work to the first call.</summary>
    public static bool Allowed { get; set; }

    /// <summary>Methods made ready so far.</summary>
    public static int Compiled => Volatile.Read(ref compiled);
    static int compiled;

    /// <summary>Whether every assembly asked for has been gone through (true when nothing was asked).</summary>
    public static bool Done { get { lock (gate) return !running && waiting.Count == 0; } }

    /// <summary>An assembly to warm with every later <see cref="Start"/> (the window backend names itself).</summary>
    public static void Include(Assembly assembly)
    {
        lock (gate) if (!also.Contains(assembly)) also.Add(assembly);
    }

    /// <summary>
    /// Warms the given assemblies, then the engine, its physics library and those included, each once per run,
    /// unless not <see cref="Allowed"/>. Returns at once.
    /// </summary>
    public static void Start(params Assembly[] assemblies)
    {
        if (!Allowed) return;
        lock (gate)
        {
            foreach (var a in assemblies) Queue(a);
            Queue(typeof(CodeWarmUp).Assembly);
            Queue(typeof(Jitter2.World).Assembly);
            foreach (var a in also) Queue(a);
            if (running || waiting.Count == 0) return;
            running = true;
        }
        new Thread(Work) { IsBackground = true, Priority = ThreadPriority.BelowNormal, Name = "code warm-up" }.Start();
    }

    static void Queue(Assembly a)
    {
        if (queued.Add(a)) waiting.Enqueue(a);
    }

    static void Work()
    {
        while (true)
        {
            Assembly next;
            lock (gate)
            {
                if (!waiting.TryDequeue(out next!))
                {
                    running = false;
                    return;
                }
            }
            Warm(next);
        }
    }

    const BindingFlags Declared = BindingFlags.DeclaredOnly | BindingFlags.Instance | BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic;

    static void Warm(Assembly assembly)
    {
        Type?[] types;
        try { types = assembly.GetTypes(); }
        catch (ReflectionTypeLoadException e) { types = e.Types; }
        foreach (var type in types)
            if (type is not null) Interlocked.Add(ref compiled, WarmType(type));
    }

    /// <summary>Makes ready every method of a type that can be, running none; returns how many.</summary>
    internal static int WarmType(Type type)
    {
        if (type.ContainsGenericParameters || type.IsInterface) return 0;
        for (var t = type; t is not null; t = t.DeclaringType)
            if (t.IsDefined(typeof(ColdCodeAttribute), false)) return 0;
        MethodBase[] methods;
        try { methods = [.. type.GetMethods(Declared), .. type.GetConstructors(Declared)]; }
        catch (Exception) { return 0; }
        int made = 0;
        foreach (var m in methods)
        {
            if (m.IsAbstract || m.ContainsGenericParameters) continue;
            if ((m.MethodImplementationFlags & (MethodImplAttributes.InternalCall | MethodImplAttributes.Runtime)) != 0) continue;
            if ((m.Attributes & MethodAttributes.PinvokeImpl) != 0) continue;
            if (m.IsDefined(typeof(ColdCodeAttribute), false)) continue;
            try
            {
                RuntimeHelpers.PrepareMethod(m.MethodHandle);
                made++;
            }
            catch (Exception) { } // one the runtime will not make ready ahead is compiled when first called
        }
        return made;
    }
}
