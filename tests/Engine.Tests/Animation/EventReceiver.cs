/*
 * Each handler leaves its own trace: the parameterless ones raise a counter, and those with an
 * argument append to one shared list, so the order of their calls can be checked as well as the
 * values.
 */
namespace MissionShooter.Engine.Tests.Animation;

/// <summary>Counts the animation events it receives, by method name and argument.</summary>
internal sealed class EventReceiver : Behaviour
{
    public int Begins { get; private set; }
    public int Hits { get; private set; }
    public int Ends { get; private set; }
    public List<string> Arguments { get; } = new();

    private void Begin() => Begins++;
    private void Hit() => Hits++;
    private void End() => Ends++;
    private void Said(string text) => Arguments.Add("s:" + text);
    /// <summary>
    /// The prefix keeps a float 1 ("f:1") apart from an int 1 ("i:1"), and the invariant culture
    /// keeps the decimal point the same on every machine.
    /// </summary>
    private void Scaled(float value) => Arguments.Add("f:" + value.ToString(System.Globalization.CultureInfo.InvariantCulture));
    private void Counted(int value) => Arguments.Add("i:" + value);
}
