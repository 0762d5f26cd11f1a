using System.Reflection;
using Engine;

namespace Game.Tests;

/// <summary>
/// The game keeps its cross-scene state in public statics (selections, round flags, the managers'
/// instances). Each must start a new world as a fresh app would, or one test's round leaks into the next.
/// </summary>
public class RunStaticsTests : IDisposable
{
    readonly HeadlessHost host = GameTestHost.Create();

    public void Dispose() => host.Dispose();

    static IEnumerable<FieldInfo> GameStatics() =>
        typeof(v_SystemGame).Assembly.GetTypes()
            .Where(t => !t.IsDefined(typeof(System.Runtime.CompilerServices.CompilerGeneratedAttribute)))
            .SelectMany(t => t.GetFields(BindingFlags.Public | BindingFlags.Static | BindingFlags.DeclaredOnly))
            .Where(f => !f.IsInitOnly && !f.IsLiteral);

    public static TheoryData<string> Names => new(GameStatics().Select(f => $"{f.DeclaringType!.Name}.{f.Name}"));

    /// <summary>A value other than the start value, of the field's type.</summary>
    static object? Other(FieldInfo field, object? start)
    {
        var type = field.FieldType;
        if (type == typeof(bool)) return !(bool)start!;
        if (type == typeof(int)) return (int)start! + 1;
        if (type == typeof(float)) return (float)start! + 1f;
        if (type == typeof(string)) return start + "changed";
        if (type.IsEnum) return Enum.GetValues(type).Cast<object>().First(v => !v.Equals(start));
        if (typeof(Component).IsAssignableFrom(type))
        {
            var holder = new SceneObject("holder");
            holder.SetActive(false);
            return holder.AddComponent(type);
        }
        throw new InvalidOperationException($"Teach this test to change a {type.Name} ({field.Name}).");
    }

    [Theory]
    [MemberData(nameof(Names))]
    public void Every_game_static_starts_a_new_world_as_at_app_start(string name)
    {
        var field = GameStatics().Single(f => $"{f.DeclaringType!.Name}.{f.Name}" == name);
        var start = field.GetValue(null);
        field.SetValue(null, Other(field, start));

        World.Begin();

        Assert.Equal(start, field.GetValue(null));
    }
}
