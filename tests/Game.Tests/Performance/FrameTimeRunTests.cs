using System.Text.RegularExpressions;

namespace Game.Tests.Performance;

/// <summary>
/// The window runs of the benchmark program keep working and keep the last line that the figures in the
/// README are read from. A few frames of each, in a child process under the display.
/// </summary>
public class FrameTimeRunTests
{
    const string Ms = @"\d+(\.\d+)? ms";

    public static TheoryData<string, string> Runs => new()
    {
        { "--frametime --scene Game --walk --frames 5", $"^median {Ms} p95 {Ms} p99 {Ms} max {Ms} cpu {Ms} alloc \\d+ B$" },
        { "--frametime --scene Game --frames 3 --render-scale 1", $"^median {Ms} p95 {Ms} p99 {Ms} max {Ms} cpu {Ms} alloc \\d+ B$" },
        { "--startup", $"^first-frame {Ms} level-load {Ms}$" },
    };

    [BenchWindowTheory]
    [MemberData(nameof(Runs))]
    public void TheRunEndsOnItsFiguresLine(string arguments, string lastLine)
    {
        var (exit, stdout, stderr) = BenchRun.Run(arguments.Split(' '));
        Assert.True(exit == 0, $"exit {exit}: {stderr}\n{stdout}");
        var last = stdout.TrimEnd().Split('\n')[^1].TrimEnd('\r');
        Assert.Matches(new Regex(lastLine), last);
    }

    [BenchWindowTheory]
    [InlineData("--frametime")]
    [InlineData("--startup")]
    public void AnUnknownSceneFailsWithTheScenesThereAre(string run)
    {
        var (exit, _, stderr) = BenchRun.Run([run, "--scene", "NoSuchPlace", "--frames", "3"]);
        Assert.NotEqual(0, exit);
        Assert.Contains("No scene 'NoSuchPlace'", stderr);
        Assert.Contains("Game", stderr);
    }
}
