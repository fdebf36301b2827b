/*
 * Turns each lifecycle callback it overrides into a "label.callback" string appended to a list, so
 * the list's order is the order of the calls.
 */
using MissionShooter.Engine;

namespace MissionShooter.Engine.Tests.Core;

/// <summary>Writes every lifecycle callback it receives into a shared journal.</summary>
internal class Recorder : Behaviour
{
    /// <summary>
    /// Each instance starts with its own list; assign one list to several recorders to see their
    /// calls interleaved.
    /// </summary>
    public List<string> Journal { get; set; } = new();

    public string Label { get; set; } = "r";

    private void Note(string what) => Journal.Add($"{Label}.{what}");

    protected internal override void Awake() => Note("Awake");
    protected internal override void OnEnable() => Note("OnEnable");
    protected internal override void Start() => Note("Start");
    protected internal override void FixedUpdate() => Note("FixedUpdate");
    protected internal override void Update() => Note("Update");
    protected internal override void LateUpdate() => Note("LateUpdate");
    protected internal override void OnDisable() => Note("OnDisable");
    protected internal override void OnDestroy() => Note("OnDestroy");
    /// <summary>
    /// Notes the direction, not the method name: with the default label, true adds "r.Paused" and
    /// false "r.Resumed".
    /// </summary>
    protected internal override void OnApplicationPause(bool paused) => Note(paused ? "Paused" : "Resumed");
}
