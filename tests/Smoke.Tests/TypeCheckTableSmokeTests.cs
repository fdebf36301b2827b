namespace MissionShooter.Smoke.Tests;

/// <summary>
/// A scene load leaves the runtime's process-wide table of type-check answers at its full size, so casts in
/// later frames never allocate a bigger one. Checked in a fresh process: in the test host the table is
/// already full from the test framework's own reflection.
/// </summary>
public sealed class TypeCheckTableSmokeTests
{
    [Fact]
    public void AfterASceneLoad_TypeChecksNeverAskedBeforeAllocateNothing()
    {
        var (code, output, err) = ChildProcess.Run("MissionShooter.Smoke.Runner.dll", "", "--type-checks");

        Assert.True(code == 0, err);
        // Without the growth at load the same checks allocated 172-185 KB of new tables.
        Assert.Equal("types 100 assignable 0 allocated 0", output.Trim());
    }
}
