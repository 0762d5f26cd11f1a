using Engine;

namespace Engine.Tests.Core;

public class CodeWarmUpTests
{
    static class Touched { public static int StaticConstructors, Bodies; }

    sealed class WithSideEffects
    {
        static WithSideEffects() => Touched.StaticConstructors++;
        public WithSideEffects() => Touched.Bodies++;
        public int Work(int n) { Touched.Bodies++; return n * 2; }
        public static IEnumerable<int> Counting() { Touched.Bodies++; yield return 1; }
        public T Echo<T>(T value) => value;
    }

    sealed class Generic<T> { public T? Echo(T? value) => value; }

    [Fact]
    public void WarmingMakesMethodsReadyWithoutRunningAnyOfThem()
    {
        int made = CodeWarmUp.WarmType(typeof(WithSideEffects));
        Assert.True(made >= 3, $"made {made}");  // the constructor, Work and Counting; Echo<T> needs a type argument
        Assert.Equal(0, Touched.StaticConstructors);
        Assert.Equal(0, Touched.Bodies);
        Assert.Equal(0, CodeWarmUp.WarmType(typeof(Generic<>)));
    }
}
