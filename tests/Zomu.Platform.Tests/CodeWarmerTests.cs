using Zomu.Platform.Diagnostics;
using Zomu.Testing;

namespace Zomu.Platform.Tests;

[Collection(EngineLogCollection.Name)]
public sealed class CodeWarmerTests
{
    private static int _bodiesRun;

    private sealed class Counting
    {
        static Counting() => _bodiesRun++;

        public Counting() => _bodiesRun++;

        public int Count() => ++_bodiesRun;

        internal static string Name() => (++_bodiesRun).ToString(System.Globalization.CultureInfo.InvariantCulture);

        public T Same<T>(T value) => value;
    }

    private sealed class Generic<T>
    {
        public T Echo(T value) => value;
    }

    private abstract class Shape
    {
        public abstract int Area();
    }

    [Fact]
    public void Compiling_runs_no_constructor_or_body_and_passes_over_what_only_a_call_can_compile()
    {
        Assert.Equal(3, CodeWarmer.Compile(typeof(Counting).Assembly, t => t == typeof(Counting)));
        Assert.Equal(0, _bodiesRun);
        Assert.Equal(0, CodeWarmer.Compile(typeof(Generic<>).Assembly, t => t == typeof(Generic<>)));
        // the abstract method is left; the protected constructor is compiled
        Assert.Equal(1, CodeWarmer.Compile(typeof(Shape).Assembly, t => t == typeof(Shape)));
    }

    [Fact]
    public async Task Warming_a_whole_assembly_ends_without_a_fault_and_a_name_is_warmed_once()
    {
        // every kind of member a real assembly holds: generic, abstract, compiler-made, interface defaults
        var name = "test " + Guid.NewGuid().ToString("N");
        using var log = new LogCapture();
        var first = CodeWarmer.Warm(name, typeof(EngineHost).Assembly, _ => true);
        await first.WaitAsync(TimeSpan.FromSeconds(60));
        // a fault ends the warming with a warning, and the task ends all the same
        Assert.DoesNotContain(log.Warnings, w => w.Contains(name, StringComparison.Ordinal));
        Assert.True(CodeWarmer.Warm(name, typeof(EngineHost).Assembly, _ => throw new InvalidOperationException("asked again")).IsCompletedSuccessfully);
    }
}
