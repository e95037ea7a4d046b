/*
 * Writes each engine hook it receives into one static list as "Label.Hook", so a test can compare
 * the order of hooks across several objects. The list outlives a host, so a test class that reads
 * it has to clear it first.
 */
using Skerries.Engine.Physics;

namespace Skerries.Engine.Tests;

/// <summary>A behaviour that writes every hook it receives into a shared journal.</summary>
public class Probe : Behaviour
{
    /// <summary>
    /// Static so that entries from different instances interleave in true call order.
    /// </summary>
    public static readonly List<string> Journal = [];
    public string Label = "";

    void Note(string hook) => Journal.Add($"{Label}.{hook}");

    protected internal override void Awake() => Note("Awake");
    protected internal override void OnEnable() => Note("OnEnable");
    protected internal override void OnDisable() => Note("OnDisable");
    protected internal override void Start() => Note("Start");
    protected internal override void Update() => Note("Update");
    protected internal override void FixedUpdate() => Note("FixedUpdate");
    protected internal override void LateUpdate() => Note("LateUpdate");
    protected internal override void OnDestroy() => Note("OnDestroy");
    protected internal override void OnTriggerEnter(Collider other) => Note("OnTriggerEnter");
}
