/*
 * Checks when an observable value notifies its handlers, in what order, and what counts as a
 * change. Most tests attach handlers to `Changed` or `Bind`, write through `Value`, and compare
 * what the handlers recorded. The last one measures that writes and notifications allocate no
 * memory.
 */
using MissionShooter.Engine;

namespace MissionShooter.Engine.Tests.State;

public class BindableTests
{
    [Fact]
    public void ChangesNotifyInOrderWithTheNewValueAndEqualWritesAreSilent()
    {
        var health = new Bindable<int>(100);
        var seen = new List<string>();
        health.Changed += v => seen.Add("a" + v);
        health.Changed += v => seen.Add("b" + v + "/" + health.Value);

        foreach (var write in new[] { 100, 90, 90, 0, 0, 100 }) health.Value = write;

        // The value is already stored when the handlers run; writes of the same value say nothing.
        Assert.Equal(new[] { "a90", "b90/90", "a0", "b0/0", "a100", "b100/100" }, seen);
        Assert.Equal(100, health.Value);
    }

    [Fact]
    public void BindShowsTheCurrentValueOnceAndThenEveryChange()
    {
        IBindable<string?> phase = new Bindable<string?>("running");
        var shown = new List<string?>();
        // `Bind` calls the handler at once with the current value, whereas adding to `Changed`
        // waits for the next change.
        phase.Bind(shown.Add);
        ((Bindable<string?>)phase).Value = null;
        ((Bindable<string?>)phase).Value = "won";

        Assert.Equal(new[] { "running", null, "won" }, shown);
        Assert.Throws<ArgumentNullException>(() => phase.Bind(null!));
    }

    [Theory]
    [InlineData(0.5f, 0.5f, false)]
    [InlineData(0.5f, 0.25f, true)]
    [InlineData(float.NaN, float.NaN, false)]
    [InlineData(0f, -0f, false)]
    public void DefaultEqualityDecidesWhatIsAChange(float start, float write, bool notified)
    {
        // Equality here is that of `float.Equals`, so NaN equals NaN. With the == operator,
        // rewriting NaN would notify every time. Zero and negative zero are equal either way.
        var value = new Bindable<float>(start);
        var count = 0;
        value.Changed += _ => count++;
        value.Value = write;
        Assert.Equal(notified ? 1 : 0, count);
    }

    [Fact]
    public void AComparerCanWidenWhatCountsAsEqual()
    {
        var name = new Bindable<string>("Alpha", StringComparer.OrdinalIgnoreCase);
        var count = 0;
        name.Changed += _ => count++;
        name.Value = "ALPHA";
        Assert.Equal(0, count);
        // A write judged equal is dropped whole, so the old spelling stays.
        Assert.Equal("Alpha", name.Value);
        name.Value = "Bravo";
        Assert.Equal(1, count);
    }

    [Fact]
    public void WritingAndNotifyingAllocateNothing()
    {
        var percent = new Bindable<int>();
        var progress = new Bindable<float>();
        var total = 0L;
        percent.Changed += v => total += v;
        progress.Changed += v => total += (long)v;
        // Warm-up, so that one-off costs of the first calls fall outside the measured stretch.
        for (var i = 0; i < 100; i++) { percent.Value = i; progress.Value = i; }

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 10_000; i++)
        {
            // Neighbouring values always differ, so each write in this loop is a real change and
            // runs its handler.
            percent.Value = i % 101;
            progress.Value = i % 7;
        }
        Assert.Equal(0L, GC.GetAllocatedBytesForCurrentThread() - before);
        // Shows that the handlers ran, since silent writes would also allocate nothing.
        Assert.True(total > 0);
    }
}
