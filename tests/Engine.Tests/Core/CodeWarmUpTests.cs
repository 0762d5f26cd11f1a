/*
 * Checks that CodeWarmUp.WarmType readies a type's methods without running them and returns how
 * many it readied. The nested types are its subjects. The counters sit in Touched, apart from
 * WithSideEffects, because reading a static field there would run the static constructor whose
 * absence is being checked.
 */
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

    sealed class AllWarm { public int Often() => 1; public int Seldom() => 2; }
    sealed class PartlyCold { public int Often() => 1; [ColdCode] public int Seldom() => 2; }
    [ColdCode] sealed class Cold { public int Seldom() => 1; public sealed class Inside { public int AlsoSeldom() => 2; } }

    [Fact]
    public void WarmingMakesMethodsReadyWithoutRunningAnyOfThem()
    {
        int made = CodeWarmUp.WarmType(typeof(WithSideEffects));
        Assert.True(made >= 3, $"made {made}");  // the constructor, Work and Counting; Echo<T> needs a type argument
        Assert.Equal(0, Touched.StaticConstructors);
        Assert.Equal(0, Touched.Bodies);
        // An open generic type has no type argument to make code for, so nothing is counted.
        Assert.Equal(0, CodeWarmUp.WarmType(typeof(Generic<>)));
    }

    [Fact]
    public void CodeMarkedColdIsLeftToItsFirstCallWithEverythingInsideIt()
    {
        Assert.Equal(3, CodeWarmUp.WarmType(typeof(AllWarm)));      // the constructor and both methods
        // The constructor and Often are counted; the marked Seldom is not.
        Assert.Equal(2, CodeWarmUp.WarmType(typeof(PartlyCold)));
        Assert.Equal(0, CodeWarmUp.WarmType(typeof(Cold)));
        // Inside carries no mark of its own, so the zero shows that the mark on the enclosing type
        // reaches it.
        Assert.Equal(0, CodeWarmUp.WarmType(typeof(Cold.Inside)));
    }
}
